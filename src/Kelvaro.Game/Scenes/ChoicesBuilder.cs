/*
 * Adds three rows to the settings scroll view and connects their toggles to one PlayerChoices
 * component. Each row is made by SettingsPanelBuilder, its toggle stored on the component and its
 * change event bound to a handler there. The toggles' starting values are not set here.
 */
using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Scenes;

/// <summary>The settings rows of the number notation, the time-away reward and the reminders.</summary>
internal static class ChoicesBuilder
{
    /// <summary>
    /// Row numbers handed to SettingsPanelBuilder.Row; they must stay distinct so that the rows do
    /// not share a place.
    /// </summary>
    public const int NotationRow = 8;
    public const int IdleRewardRow = 9;
    public const int RemindersRow = 10;

    public static PlayerChoices Build(Scene scene, ScrollView settings)
    {
        var content = Widgets.ContentOf(settings).Transform;
        var choices = scene.Create("PlayerChoices").Add<PlayerChoices>();

        var notation = SettingsPanelBuilder.Row(scene, content, NotationRow, "Notation", "sparkles", Captions.Choices.Notation);
        choices.shortNotationToggle = SettingsPanelBuilder.Pair(scene, notation, Captions.Choices.ShortForm, Captions.Choices.Scientific);
        // Pair returns only the left toggle, so the right one is read from the ChoicePair on the
        // row, which must exist by then.
        choices.scientificToggle = notation.Owner.Require<Panels.ChoicePair>().right;
        choices.shortNotationToggle.OnValueChanged.Bind(choices.OnShortNotationChanged);

        var idleReward = SettingsPanelBuilder.Row(scene, content, IdleRewardRow, "IdleReward", "gem-stone", Captions.Choices.IdleReward);
        choices.idleRewardToggle = SettingsPanelBuilder.Switch(scene, idleReward, "gem-stone");
        choices.idleRewardToggle.OnValueChanged.Bind(choices.OnIdleRewardChanged);

        var reminders = SettingsPanelBuilder.Row(scene, content, RemindersRow, "Reminders", "bell", Captions.Choices.Reminders);
        choices.remindersToggle = SettingsPanelBuilder.Switch(scene, reminders, "bell");
        choices.remindersToggle.OnValueChanged.Bind(choices.OnRemindersChanged);
        // The note starts 140 from the left and is 400 narrower than the row, so it stops 260
        // short of the right edge: in a row of 1000 it spans 140 to 740.
        var note = Widgets.Rect(scene, "Unavailable", reminders.Transform, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 0),
            new Vector2(140, 6), new Vector2(-400, 60));
        Widgets.Localise(Widgets.Label(note, "", Theme.SmallSize * 0.8f, Theme.Badge, TextAlign.Left), Captions.Choices.RemindersUnavailable);
        // The whole object is stored, so the component can show or hide the note; it is still
        // active when Build returns.
        choices.remindersUnavailable = note.Owner;
        return choices;
    }
}
