/*
 * Builds the quest list's two tabs once and hands back only their badges. Build adds a QuestTabs
 * component to the panel, gives it one list of rows per tab and then the two tab faces, and starts
 * on the daily tab. AddList lays out the rows through AddRow, which gives each card its own
 * QuestManager, wired to the card's empty labels, bar and button. The number 0 or 1 passed as x
 * ties a row to its tab: 0 is daily, 1 is lifelong.
 */
using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Scenes;

/// <summary>The quest panel: a daily and a lifelong tab, each with its rows.</summary>
public static class QuestPanelBuilder
{
    /// <summary>
    /// Shared by the bar's height, the lists' offset, the covered strip and QuestTabs.listTop,
    /// which have to agree or rows start under the bar.
    /// </summary>
    private const float TabBarHeight = 148;
    private const float IconTile = 150;
    private const float TextLeft = 194;
    private const float ClearWidth = 250;

    /// <summary>Fills <paramref name="panel"/>; returns the badges of the daily and the lifelong tab.</summary>
    public static (SceneObject DailyBadge, SceneObject LifelongBadge) Build(Scene scene, ScrollView panel)
    {
        var content = Widgets.ContentOf(panel);
        var tabs = panel.Owner.Add<QuestTabs>();
        tabs.scrollView = panel;
        tabs.listTop = TabBarHeight;
        // The tab bar lies over the top of the list: the keys scroll a row out from under it.
        panel.CoveredTop = TabBarHeight;
        tabs.selectedColor = Theme.Accent;
        tabs.idleColor = Theme.Disabled;
        tabs.dailyList = AddList(scene, content, "DailyQuests", 0, 7, Theme.Accent, "icons/scroll.png");
        tabs.lifelongList = AddList(scene, content, "LifelongQuests", 1, 10, Theme.Diamond, "icons/trophy.png");

        // A child of the panel, not of its scrolled content, so the bar stays put while the lists
        // move.
        var bar = Widgets.Rect(scene, "QuestTabBar", panel.Owner.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1),
            Vector2.Zero, new Vector2(0, TabBarHeight));
        // Opaque, so that rows scrolled up pass under the tabs; rounded like the panel it sits on.
        Widgets.Image(bar, Theme.Panel, cornerRadius: 36);
        var (dailyTab, dailyBadge) = AddTab(scene, bar, 0, Captions.Quests.Daily, tabs.ShowDaily);
        var (lifelongTab, lifelongBadge) = AddTab(scene, bar, 1, Captions.Quests.Lifelong, tabs.ShowLifelong);
        tabs.dailyTab = dailyTab;
        tabs.lifelongTab = lifelongTab;
        // Comes last, once the lists, faces and colours it may touch are all assigned.
        tabs.ShowDaily();
        return (dailyBadge, lifelongBadge);
    }

    private static (Image Face, SceneObject Badge) AddTab(Scene scene, UiRect bar, int column, Caption caption, Action onPress)
    {
        // Each tab takes half the bar, inset so that the outer edge and the gap between the tabs
        // are both one Theme.Margin: the left tab runs from Margin to half the width less Margin /
        // 2. The -44 leaves 104 of the bar's 148 in height.
        var rect = Widgets.Rect(scene, caption.English, bar.Transform, new Vector2(column * 0.5f, 0), new Vector2(column * 0.5f + 0.5f, 1), new Vector2(0.5f, 0.5f),
            new Vector2(column == 0 ? Theme.Margin / 4 : -Theme.Margin / 4, 0), new Vector2(-1.5f * Theme.Margin, -44));
        var (button, label) = Widgets.Button(rect, "", Theme.Disabled, Theme.TitleSize);
        button.OnClick.Bind(onPress);
        Widgets.Localise(label, caption);

        var badge = Widgets.Badge(scene, caption.English + " Badge", rect.Transform, new Vector2(0.5f, 0.5f), new Vector2(-14, -14), 48, Theme.BodySize);
        return (rect.Owner.Require<Image>(), badge);
    }

    private static SceneObject AddList(Scene scene, UiRect content, string name, int x, int count, Color tile, string icon)
    {
        // Both lists hang from the same spot below the bar and overlap, so just one should be
        // visible at a time.
        var list = Widgets.Rect(scene, name, content.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1),
            new Vector2(0, -TabBarHeight), new Vector2(0, Theme.ListHeight(count)));
        for (int y = 0; y < count; y++)
            AddRow(scene, list, x, y, tile, icon);
        return list.Owner;
    }

    private static void AddRow(Scene scene, UiRect list, int x, int y, Color tile, string icon)
    {
        var card = Widgets.ListRow(scene, $"Quest {x}-{y}", list.Transform, y);
        Widgets.IconTile(card, IconTile, 30, 22, tile, icon);

        // Negative because the anchors stretch across the card: 194 + 250 + 44 = 488 is taken off
        // its width. The 44 is the button's 22 inset from the right edge plus a 22 gap before it.
        float textWidth = -TextLeft - ClearWidth - 44;
        var textRect = Widgets.Rect(scene, "QuestText", card.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1),
            new Vector2(TextLeft, -22), new Vector2(textWidth, 110));
        var questText = Widgets.Label(textRect, "", 40, Theme.Ink, TextAlign.TopLeft);

        var barRect = Widgets.Rect(scene, "ProgressBack", card.Transform, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 0),
            new Vector2(TextLeft, 28), new Vector2(textWidth, 48));
        // Half the bar's height of 48, which makes its ends round.
        Widgets.Image(barRect, Theme.ProgressBack, cornerRadius: 24);
        var progressBar = Widgets.Image(Widgets.Fill(scene, "ProgressBar", barRect.Transform), Theme.ProgressFill, cornerRadius: 24);
        progressBar.Fill = FillMethod.Horizontal;
        var progressText = Widgets.Label(Widgets.Fill(scene, "ProgressText", barRect.Transform), "", Theme.SmallSize, Theme.Ink);

        var clearRect = Widgets.Rect(scene, "Clear", card.Transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f),
            new Vector2(-22, 0), new Vector2(ClearWidth, 160));
        var (button, caption) = Widgets.Button(clearRect, "", Theme.Accent, Theme.SmallSize);
        // The button's own label moves to the lower 42 percent, leaving the space above for the
        // reward.
        caption.Rect.Place(new Vector2(0, 0), new Vector2(1, 0.42f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-16, 0));
        var rewardRect = Widgets.Rect(scene, "Reward", clearRect.Transform, new Vector2(0, 0.38f), new Vector2(1, 1), new Vector2(0.5f, 0.5f),
            new Vector2(0, -6), new Vector2(-16, 0));
        var rewardText = Widgets.Label(rewardRect, "", Theme.TitleSize, Theme.Ink);

        var row = card.Owner.Add<QuestManager>();
        row.questText = questText;
        row.rewardText = rewardText;
        row.rewardText2 = caption;
        row.button = button;
        row.progressBar = progressBar;
        row.progressText = progressText;
        // Together x and y tell this row's QuestManager which quest it stands for, so reordering
        // rows changes what they show.
        row.x = x;
        row.y = y;
        button.OnClick.Bind(row.OnClick);

        Widgets.TintWhenInteractable(card.Owner, button, clearRect.Owner.Require<Image>());
    }
}
