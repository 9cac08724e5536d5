using Kelvaro.Game.Content;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Economy;

public sealed partial class IdleManager
{
    private const string reminderChannel = "Kelvaro";

    /// <summary>Replaces every pending reminder with the series counted from now, in the current language and name.</summary>
    public void RegisterNotification()
    {
        LocalPushNotification.AllClear(Scene);
        LocalPushNotification.RegisterChannel(Scene, reminderChannel, "Kelvaro", "A game of unko.");
        bool japanese = IsJapanese;
        string unit = UnitName;
        for (int i = 0; i < ReminderTexts.Delays.Length; i++)
            LocalPushNotification.AddSchedule(Scene, ReminderTexts.Title(japanese, unit), ReminderTexts.Text(i, japanese, unit), 1, ReminderTexts.Delays[i], reminderChannel);
    }
}
