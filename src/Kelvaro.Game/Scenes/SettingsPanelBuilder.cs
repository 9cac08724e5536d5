using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Scenes;

/// <summary>
/// The settings: the language pair, the pair of names for the poop, the switches for sound effects and music,
/// the choice of screen, the text size, and at the end the list of the keyboard's keys and the gamepad's buttons.
/// </summary>
internal static class SettingsPanelBuilder
{
    private const float RowHeight = 168;
    private const float RowGap = 20;
    private const float TitleHeight = 130;
    private const float CaptionWidth = 330;
    private const float PairWidth = 220;
    private const int ScreenRowIndex = 5;
    private const int TextSizeRowIndex = 11;
    private const float TextSizeCaptionWidth = 300;
    private const float TextSizeChoiceWidth = 160;
    private const float ScreenCaptionWidth = 190;
    private const float ScreenChoiceWidth = 200;
    private const float ScreenChoiceGap = 12;

    private const float KeyLineHeight = 60;

    /// <returns>The left toggles of the language and name pairs, and the sound effect and music switches.</returns>
    public static (Toggle Language, Toggle Unit, Toggle SoundEffects, Toggle Music) Build(Scene scene, ScrollView panel)
    {
        var content = Widgets.ContentOf(panel).Transform;
        var title = Widgets.Rect(scene, "Title", content, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(-60, 90));
        Widgets.Localise(Widgets.Label(title, "", 60, Theme.Ink), Captions.Settings.Title);

        var language = Row(scene, content, 0, "Language", "mdi-translate", Captions.Settings.Language);
        var japanese = Pair(scene, language, Captions.Settings.Japanese, Captions.Settings.English);

        var name = Row(scene, content, 1, "Name", "pile-of-poo", Captions.Settings.Name);
        var left = Pair(scene, name, Captions.Settings.LeftName, Captions.Settings.RightName);

        var effects = Switch(scene, Row(scene, content, 2, "SoundEffects", "speaker-high-volume", Captions.Settings.SoundEffects), "mdi-volume-high");
        var music = Switch(scene, Row(scene, content, 3, "Music", "musical-note", Captions.Settings.Music), "mdi-music");

        return (japanese, left, effects, music);
    }

    /// <summary>A block listing each key beside what it does, the last thing in the settings; the list grows to hold it.</summary>
    /// <param name="tabCount">The number of footer tabs, the last digit that opens one.</param>
    public static void BuildKeyList(Scene scene, ScrollView panel, int tabCount)
    {
        (Caption Key, Caption Action)[] lines =
        [
            (Captions.Keys.TabsKeys(tabCount), Captions.Keys.Tabs),
            (Captions.Keys.CloseKey, Captions.Keys.Close),
            (Captions.Keys.MuteKey, Captions.Keys.Mute),
            (Captions.Keys.SaveKey, Captions.Keys.Save),
            (Captions.Keys.ExportKey, Captions.Keys.Export),
            (Captions.Keys.FullscreenKey, Captions.Keys.Fullscreen),
            (Captions.Keys.ShiftClickKey, Captions.Keys.ShiftClick),
            (Captions.Keys.ControlClickKey, Captions.Keys.ControlClick),
            (Captions.Keys.StepKey, Captions.Keys.Step),
            (Captions.Keys.ArrowKeys, Captions.Keys.Arrows),
            (Captions.Keys.PressKey, Captions.Keys.Press),
            (Captions.Keys.PadMoveKey, Captions.Keys.PadMove),
            (Captions.Keys.PadAKey, Captions.Keys.Press),
            (Captions.Keys.PadBKey, Captions.Keys.PadB),
            (Captions.Keys.PadShouldersKey, Captions.Keys.PadShoulders),
            (Captions.Keys.PadStartKey, Captions.Keys.PadStart),
        ];
        var content = Widgets.ContentOf(panel);
        // Under the lowest row, whichever builder added it.
        float top = content.Transform.Children.Select(c => c.Owner.Require<UiRect>()).Min(r => r.AnchoredPosition.Y - r.SizeDelta.Y) - RowGap;
        float height = 40 + (lines.Length + 1) * KeyLineHeight + 30;
        var block = Widgets.Rect(scene, "KeysRow", content.Transform, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(-60, height));
        Widgets.Image(block, Theme.Row);
        GrowToHold(content, top, height);

        var title = KeyLine(scene, block, "Title", 0);
        Widgets.Localise(Widgets.Label(title, "", Theme.TitleSize, Theme.Ink, TextAlign.Left), Captions.Keys.Title);
        for (int i = 0; i < lines.Length; i++)
        {
            var line = KeyLine(scene, block, "Key" + i, i + 1);
            var key = Widgets.Rect(scene, "Key", line.Transform, Vector2.Zero, new Vector2(0.36f, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
            Widgets.Localise(Widgets.Label(key, "", Theme.BodySize, Theme.AccentDark, TextAlign.Left), lines[i].Key);
            var action = Widgets.Rect(scene, "Action", line.Transform, new Vector2(0.36f, 0), Vector2.One, new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
            Widgets.Localise(Widgets.Label(action, "", Theme.BodySize, Theme.Ink, TextAlign.Left), lines[i].Action);
        }
    }

    // The list grows to hold its lowest row, so that rows beyond the panel's height can be scrolled to.
    private static void GrowToHold(UiRect list, float top, float height) => list.Height = Math.Max(list.Height, -top + height + RowGap);

    private static UiRect KeyLine(Scene scene, UiRect block, string name, int index) =>
        Widgets.Rect(scene, name, block.Transform, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -(30 + index * KeyLineHeight)), new Vector2(-60, KeyLineHeight));

    /// <returns>The switch of the reduced-motion row, off until the save data says otherwise.</returns>
    public static Toggle BuildReducedMotion(Scene scene, ScrollView panel) =>
        Switch(scene, Row(scene, Widgets.ContentOf(panel).Transform, 4, "ReducedMotion", "snail", Captions.Settings.ReducedMotion), "mdi-motion-pause");

    /// <summary>The row of the three screens, normal, CRT and handheld, as toggles in that order.</summary>
    public static Toggle[] BuildScreenRow(Scene scene, ScrollView panel) =>
        ChoiceRow(scene, panel, ScreenRowIndex, "Screen", "television", Captions.Settings.Screen, ScreenCaptionWidth, ScreenChoiceWidth,
            [("Normal", Captions.Settings.NormalScreen), ("Crt", Captions.Settings.CrtScreen), ("Handheld", Captions.Settings.HandheldScreen)]);

    /// <summary>The row of the text sizes, whose choice every label of the scene is drawn at.</summary>
    public static TextSizeChoice BuildTextSizeRow(Scene scene, ScrollView panel)
    {
        var choice = scene.Create("TextSize").Add<TextSizeChoice>();
        choice.toggles = ChoiceRow(scene, panel, TextSizeRowIndex, "TextSize", "mdi-format-size", Captions.Settings.TextSize, TextSizeCaptionWidth, TextSizeChoiceWidth,
            [.. TextSizeChoice.Percents.Select(p => ($"Percent{p}", Captions.Settings.Percent(p)))]);
        var group = choice.Owner.Add(new ToggleGroup { AllowSwitchOff = false });
        for (int i = 0; i < choice.toggles.Length; i++)
        {
            int percent = TextSizeChoice.Percents[i];
            choice.toggles[i].Group = group;
            choice.toggles[i].OnValueChanged.Bind(on => choice.OnToggleChanged(percent, on));
        }
        return choice;
    }

    // Toggles side by side at the right of a row, the first on the left.
    private static Toggle[] ChoiceRow(Scene scene, ScrollView panel, int index, string name, string icon, Caption caption, float captionWidth, float choiceWidth,
        (string Name, Caption Text)[] choices)
    {
        var row = Row(scene, Widgets.ContentOf(panel).Transform, index, name, icon, caption, captionWidth);
        var toggles = new Toggle[choices.Length];
        for (int i = 0; i < toggles.Length; i++)
        {
            float right = -30 - (choices.Length - 1 - i) * (choiceWidth + ScreenChoiceGap);
            toggles[i] = Choice(scene, row, choices[i].Name, right, choiceWidth, choices[i].Text);
        }
        return toggles;
    }

    /// <summary>Binds the pairs to the game state: each left toggle passes its new value on.</summary>
    public static void Bind(IdleManager idle, Toggle language, Toggle unit)
    {
        idle.leftLangToggle = language;
        idle.leftUnitToggle = unit;
        language.OnValueChanged.Bind(idle.ChangeLanguage);
        unit.OnValueChanged.Bind(idle.ChangeUnitName);
    }

    internal static UiRect Row(Scene scene, Transform content, int index, string name, string icon, Caption caption, float captionWidth = CaptionWidth)
    {
        float top = -(TitleHeight + index * (RowHeight + RowGap));
        var row = Widgets.Rect(scene, name + "Row", content, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(-60, RowHeight));
        GrowToHold(content.Owner.Require<UiRect>(), top, RowHeight);
        Widgets.Image(row, Theme.Row);
        var iconRect = Widgets.Rect(scene, "Icon", row.Transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(88, 88));
        Widgets.Icon(iconRect, icon, Theme.AccentDark);
        var captionRect = Widgets.Rect(scene, "Caption", row.Transform, new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(140, 0), new Vector2(captionWidth, -20));
        Widgets.Localise(Widgets.Label(captionRect, "", Theme.TitleSize, Theme.Ink, TextAlign.Left), caption);
        return row;
    }

    /// <summary>Two toggles of which exactly one is on; the left one is on until the save data says otherwise.</summary>
    /// <returns>The left toggle, the one the game state is bound to.</returns>
    internal static Toggle Pair(Scene scene, UiRect row, Caption leftText, Caption rightText)
    {
        var pair = row.Owner.Add<ChoicePair>();
        pair.left = Choice(scene, row, "Left", -270, PairWidth, leftText);
        pair.right = Choice(scene, row, "Right", -30, PairWidth, rightText);
        pair.left.SetIsOnWithoutNotify(true);
        pair.left.OnValueChanged.Bind(pair.OnLeftChanged);
        pair.right.OnValueChanged.Bind(pair.OnRightChanged);
        pair.Refresh();
        return pair.left;
    }

    private static Toggle Choice(Scene scene, UiRect row, string name, float right, float width, Caption text)
    {
        var rect = Widgets.Rect(scene, name, row.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(right, 0), new Vector2(width, 110));
        var toggle = ToggleWithLook(rect);
        var caption = Widgets.Fill(scene, "Caption", rect.Transform, 10);
        Widgets.Localise(Widgets.Label(caption, "", Theme.BodySize, Theme.Ink), text);
        return toggle;
    }

    /// <summary>A single on/off switch; the sound setup lays it out on, like the sound it controls.</summary>
    internal static Toggle Switch(Scene scene, UiRect row, string icon)
    {
        var rect = Widgets.Rect(scene, "Switch", row.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(220, 110));
        var toggle = ToggleWithLook(rect);
        var iconRect = Widgets.Fill(scene, "Icon", rect.Transform, 18);
        Widgets.Icon(iconRect, icon, Theme.Ink);
        return toggle;
    }

    private static Toggle ToggleWithLook(UiRect rect)
    {
        var face = Widgets.Image(rect, Theme.Disabled, cornerRadius: 55);
        var toggle = rect.Owner.Add<Toggle>();
        var look = rect.Owner.Add<FaceTint>();
        (look.isLit, look.face, look.litColor, look.unlitColor) = (() => toggle.IsOn, face, Theme.Accent, Theme.Disabled);
        return toggle;
    }

    /// <summary>
    /// Makes every toggle of the panel click when it turns on. Bound after the toggles' own handlers, so that
    /// the effects switch clicks once the effects are back on.
    /// </summary>
    public static void BindClicks(ScrollView panel, AudioManager audio)
    {
        foreach (var toggle in panel.Owner.SelfAndDescendants().Select(o => o.Get<Toggle>()).OfType<Toggle>())
        {
            var click = toggle.Owner.Add<ToggleExtention>();
            toggle.OnValueChanged.Bind(click.OnChange);
            click.sceneEvent.Bind(() => audio.PlaySE(SoundId.Click));
        }
    }
}
