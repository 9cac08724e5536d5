namespace Kelvaro.Game.Economy;

public sealed partial class IdleManager
{
    private void LoadSaveData()
    {
    }

    public void SaveData()
    {
    }
}
