/*
 * Fills two scroll views with upgrade rows, one for the tap level and skills, one for the
 * factories. Both public methods add their rows through AddRow and then call Fit, which sizes the
 * content to the number of rows. AddRow lays out a card and hands its widgets and its (x, y) pair
 * to a LevelButton, which handles the presses.
 */
using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Scenes;

/// <summary>The rows of the two upgrade panels, each placed in the content of its scroll view.</summary>
public static class UpgradePanelsBuilder
{
    private const float IconTile = 176;
    /// <summary>
    /// The icon tile starts 22 from the card's left edge and ends at 198, which leaves 24 before
    /// the text.
    /// </summary>
    private const float TextLeft = 222;
    private const float BuyWidth = 260;

    private static readonly Color SkillTile = Color.FromBytes(120, 110, 230);

    /// <summary>The tap level (0, 0) and the skills (1, 0) to (1, 2).</summary>
    public static void BuildTapAndSkills(Scene scene, ScrollView panel)
    {
        var content = Widgets.ContentOf(panel);
        // The first number is the place in the list, the next two the pair given to LevelButton:
        // the third row is (1, 1).
        AddRow(scene, content, 0, 0, 0, Theme.Accent, "icons/pile-of-poo.png");
        AddRow(scene, content, 1, 1, 0, SkillTile, "icons/robot.png");
        AddRow(scene, content, 2, 1, 1, SkillTile, "icons/party-popper.png");
        AddRow(scene, content, 3, 1, 2, SkillTile, "icons/high-voltage.png");
        Fit(content, 4);
    }

    /// <summary>The 21 factories, (2, 0) to (2, 20).</summary>
    public static void BuildFactories(Scene scene, ScrollView panel)
    {
        var content = Widgets.ContentOf(panel);
        for (int y = 0; y < 21; y++)
            AddRow(scene, content, y, 2, y, Theme.Accent, "icons/factory.png");
        // Must equal the number of rows added, or the content's height no longer matches the list.
        Fit(content, 21);
    }

    private static void Fit(UiRect content, int rows) => content.Height = Theme.ListHeight(rows);

    private static void AddRow(Scene scene, UiRect content, int index, int x, int y, Color tile, string icon)
    {
        var card = Widgets.ListRow(scene, $"LevelButton {x}-{y}", content.Transform, index);
        var iconImage = Widgets.IconTile(card, IconTile, 32, 20, tile, icon);

        // The width taken off is 222 + 260 + 44 = 526, so the text ends 304 from the card's right
        // edge, 22 short of the buy button, which begins at 282.
        var titleRect = Widgets.Rect(scene, "Title", card.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1),
            new Vector2(TextLeft, -30), new Vector2(-TextLeft - BuyWidth - 44, 64));
        var effectRect = Widgets.Rect(scene, "Effect", card.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1),
            new Vector2(TextLeft, -104), new Vector2(-TextLeft - BuyWidth - 44, 84));
        var title = Widgets.Label(titleRect, "", Theme.TitleSize, Theme.Ink, TextAlign.Left);
        var effect = Widgets.Label(effectRect, "", Theme.BodySize, Theme.InkSoft, TextAlign.TopLeft);
        effect.WordWrap = true;

        var buyRect = Widgets.Rect(scene, "Buy", card.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f),
            new Vector2(-22, 0), new Vector2(BuyWidth, 132));
        var (button, cost) = Widgets.Button(buyRect, "", Theme.Accent, Theme.TitleSize);

        var row = card.Owner.Add<LevelButton>();
        row.iconImage = iconImage;
        row.levelText = [title, effect];
        row.costText = cost;
        row.button = button;
        row.x = x;
        row.y = y;
        button.OnClick.Bind(row.OnClick);

        // Needs Widgets.Button to have run, since that call adds the Image required here.
        Widgets.TintWhenInteractable(card.Owner, button, buyRect.Owner.Require<Image>());
    }
}
