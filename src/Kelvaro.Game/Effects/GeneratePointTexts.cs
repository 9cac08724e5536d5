using System.Collections;
using Kelvaro.Engine.Core;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Effects;

/// <summary>
/// Spawns the floating texts of gains: one per tap, one per caught gift and one every second for the income,
/// and counts each second of play for the daily quest.
/// </summary>
public sealed class GeneratePointTexts : Script
{
    /// <summary>Carries a <see cref="Effects.PointPerClickText"/>.</summary>
    public Template pointPerClickText = null!;

    /// <summary>Carries a <see cref="Effects.GiftPointText"/>.</summary>
    public Template giftPointText = null!;

    /// <summary>Carries an <see cref="Effects.AutoPointText"/>.</summary>
    public Template AutoPointText = null!;

    /// <summary>Where every spawned text is placed, keeping its template's local placement.</summary>
    public Transform parent = null!;

    public override void OnFirstFrame() => StartRoutine(GenerateAutoPoint());

    public void GeneratePointPerClickText() => Spawn(pointPerClickText);

    public void GeneratePresentPointText() => Spawn(giftPointText).Require<GiftPointText>().Setup(Scene.Input.PointerPosition);

    private IEnumerator GenerateAutoPoint()
    {
        var second = Wait.Seconds(1);
        while (true)
        {
            Spawn(AutoPointText);
            IdleManager.Instance.AddDailyQuestPoint(DailyQuest.PlayTime);
            yield return second;
        }
    }

    private SceneObject Spawn(Template template) => Scene.Instantiate(template, parent);
}
