using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Effects;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Scenes;

/// <summary>The skill buttons of the main screen with their recast labels.</summary>
public static class SkillBarBuilder
{
    private const int SkillCount = 4;
    private const float Gap = 12;

    /// <summary>The share of a button's height, from its bottom, that its caption takes.</summary>
    private const float CaptionBand = 0.34f;

    private static readonly string[] Icons = ["icons/robot.png", "icons/sparkles.png", "icons/high-voltage.png", "icons/hammer-and-wrench.png"];

    private static readonly Color[] Faces =
    [
        Color.FromBytes(90, 170, 230),
        Color.FromBytes(250, 190, 40),
        Color.FromBytes(240, 110, 60),
        Color.FromBytes(150, 110, 210),
    ];

    /// <param name="parent">A UI rectangle the buttons fill, in a row.</param>
    /// <returns>The panel script, whose <see cref="SkillManager.tapEvent"/> the scene binds to what a tap on the poop does.</returns>
    public static SkillManager Build(Scene scene, Transform parent)
    {
        var manager = parent.Owner.Add<SkillManager>();
        manager.buttons = new Button[SkillCount];
        manager.texts = new Label[SkillCount];
        for (int i = 0; i < SkillCount; i++)
            (manager.buttons[i], manager.texts[i]) = SkillButton(scene, parent, i);

        // The recast-reset skill fires behind an advert, which the advert wiring binds.
        for (int i = 0; i < 3; i++)
        {
            int id = i;
            manager.buttons[i].OnClick.Bind(() => manager.OnClick(id));
        }

        manager.parent = parent;
        manager.skill0Text = GrantText(SlotCentre(1));
        return manager;
    }

    private static (Button Button, Label Recast) SkillButton(Scene scene, Transform parent, int i)
    {
        var slot = Widgets.Rect(scene, $"Skill{i}", parent, new Vector2((float)i / SkillCount, 0), new Vector2((float)(i + 1) / SkillCount, 1), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-2 * Gap, -2 * Gap));
        var face = Widgets.Image(slot, Faces[i]);
        var button = slot.Owner.Add<Button>();

        // The icon above, the recast caption in a band below it, so that neither covers the other.
        var icon = Widgets.Rect(scene, "Icon", slot.Transform, new Vector2(0, CaptionBand), Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0, -4), new Vector2(-24, -16));
        var iconImage = Widgets.Image(icon, Color.White, new Sprite(Icons[i]));
        iconImage.IsPointerTarget = false;

        var band = Widgets.Rect(scene, "Recast", slot.Transform, Vector2.Zero, new Vector2(1, CaptionBand), new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(-12, 0));
        var recast = Widgets.Label(band, "", Theme.SmallSize, Theme.InkOnDark);
        recast.Outline = 3;

        // Dimmed while the skill cannot fire, as a shade laid over the whole button would.
        Widgets.TintWhen(slot.Owner, () => button.Interactable, face, Faces[i], Dimmed(Faces[i]));
        Widgets.TintWhen(slot.Owner, () => button.Interactable, iconImage, Color.White, Dimmed(Color.White));
        return (button, recast);
    }

    // Dark enough for the white caption to read on the yellow face as well.
    private static Color Dimmed(Color color) => Color.Lerp(color, Theme.Silhouette, 0.65f);

    private static float SlotCentre(int i) => (i + 0.5f) / SkillCount;

    /// <summary>The points the instant-points skill granted, rising from where the player pressed its button.</summary>
    private static Template GrantText(float anchorX) => new("Skill1Text", copy =>
    {
        var rect = copy.Add<UiRect>();
        rect.Place(new Vector2(anchorX, 1), new Vector2(anchorX, 1), new Vector2(0.5f, 0), new Vector2(0, Gap), new Vector2(420, 90));
        var label = copy.Add<Label>();
        label.FontSize = Theme.TitleSize;
        label.Color = Theme.AccentDark;
        label.Outline = 4;
        copy.Add<FadeText>();
    });
}
