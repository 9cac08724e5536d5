namespace Kelvaro.Engine.Ads;

/// <summary>An ad service that plays its adverts on a stage the game lends it.</summary>
public interface IAdStageHost
{
    void SetStage(IAdStage stage);
}
