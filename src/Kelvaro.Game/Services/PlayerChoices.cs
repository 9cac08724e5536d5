using Kelvaro.Engine.Core;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Services;

/// <summary>
/// The settings players asked for, each under its own save key and at its default when the save lacks it: the
/// number notation (the short form, or scientific), the time-away reward (on), and reminders that reach the
/// player outside the game (off; they stay off, with a note, where the desktop cannot show them).
/// </summary>
public sealed class PlayerChoices : Script
{
    public const string NotationKey = "numberNotation";
    public const string IdleRewardKey = "idleRewardOn";
    public const string RemindersKey = "remindersOn";

    /// <summary>The pair of notations (left the short form), the two switches and the reminders' note; set in the scene.</summary>
    public Toggle shortNotationToggle = null!;
    public Toggle scientificToggle = null!;
    public Toggle idleRewardToggle = null!;
    public Toggle remindersToggle = null!;
    public SceneObject remindersUnavailable = null!;

    /// <summary>True unless the player switched the time-away reward off.</summary>
    public static bool IsIdleRewardOn(ISaveStore store) =>
        !(store.HasKey(IdleRewardKey) && store.TryLoad(IdleRewardKey, out bool on)) || on;

    public override void OnCreate()
    {
        ISaveStore store = Scene.SaveStore;
        bool scientific = store.HasKey(NotationKey) && store.TryLoad(NotationKey, out int notation) && notation == (int)KanjiNumber.NumberNotation.Scientific;
        KanjiNumber.Notation = scientific ? KanjiNumber.NumberNotation.Scientific : KanjiNumber.NumberNotation.Short;
        shortNotationToggle.SetIsOnWithoutNotify(!scientific);
        scientificToggle.SetIsOnWithoutNotify(scientific);
        shortNotationToggle.Interactable = scientific;
        scientificToggle.Interactable = !scientific;

        idleRewardToggle.SetIsOnWithoutNotify(IsIdleRewardOn(store));

        bool reminders = store.HasKey(RemindersKey) && store.TryLoad(RemindersKey, out bool savedReminders) && savedReminders;
        remindersToggle.SetIsOnWithoutNotify(reminders && Scene.Notifications.ReachPlayer(true));
        remindersUnavailable.SetActive(reminders && !remindersToggle.IsOn);
    }

    /// <summary>Bound to the left toggle of the notation pair: on means the short form.</summary>
    public void OnShortNotationChanged(bool on)
    {
        KanjiNumber.Notation = on ? KanjiNumber.NumberNotation.Short : KanjiNumber.NumberNotation.Scientific;
        Scene.SaveStore.Save(NotationKey, (int)KanjiNumber.Notation);
    }

    public void OnIdleRewardChanged(bool on) => Scene.SaveStore.Save(IdleRewardKey, on);

    /// <summary>Switching on asks the device to show the reminders; where it cannot, the switch goes back off and says so.</summary>
    public void OnRemindersChanged(bool on)
    {
        bool reaching = Scene.Notifications.ReachPlayer(on);
        if (on && !reaching)
            remindersToggle.SetIsOnWithoutNotify(false);
        remindersUnavailable.SetActive(on && !reaching);
        Scene.SaveStore.Save(RemindersKey, reaching);
    }
}
