using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Effects;
using Kelvaro.Game.History;
using Kelvaro.Game.Panels;

namespace Kelvaro.Game.Scenes;

/// <summary>
/// The main scene as the designers set it up: its objects, their fields and the bindings of their events.
/// </summary>
public static class MainScene
{
    private const float SkillRowHeight = 150;

    /// <summary>
    /// The point of the world the camera looks at: the middle of the golden gift's crossing, which ends at
    /// x = 12, so that the whole crossing is in view, with the band the gift bobs in (y 0.5 to 1.5) in the free
    /// space under the poop.
    /// </summary>
    public static readonly Vector2 ViewCentre = new(6, 4.2f);

    public static void Build(Scene scene)
    {
        scene.Create("SaveDataCheck").Add<SaveDataCheck>();
        var cameraObject = scene.Create("Main Camera");
        cameraObject.Transform.LocalPosition = new Vector3(ViewCentre, 10);
        var camera = cameraObject.Add(new Camera { ClearColor = Theme.Backdrop });

        var levelButtons = scene.Create("LevelButtonManager").Add<LevelButtonManager>();
        levelButtons.silhouetteSprites = [.. Enumerable.Range(0, 21).Select(y => new Sprite($"icons/factories/factory{y:00}.png"))];
        levelButtons.questionSprite = new Sprite("icons/question.png");

        var canvasObject = scene.Create("Canvas");
        var canvas = canvasObject.Add<Canvas>();

        // Drawn in this order: the texts of taps rise from the poop's lower half over the header and the side
        // buttons, so that none is cut; an open panel covers everything but the footer.
        HeaderBuilder.Build(scene, canvasObject.Transform);
        var (sideButtons, sideColumn) = SideButtonsBuilder.Build(scene, canvasObject.Transform);
        var (fever, pointTexts) = BonusesBuilder.Build(scene, canvasObject.Transform);
        var skillRow = Widgets.Rect(scene, "SkillBar", canvasObject.Transform, Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0),
            new Vector2(0, FooterBuilder.Height + 14), new Vector2(-40, SkillRowHeight));
        var (panels, badges) = FooterBuilder.Build(scene, canvasObject.Transform);

        var settings = panels[FooterBuilder.Settings];
        var (language, unit, effects, music) = SettingsPanelBuilder.Build(scene, settings);
        var reducedMotion = SettingsPanelBuilder.BuildReducedMotion(scene, settings);
        FiltersBuilder.Build(scene, camera, settings);
        ChoicesBuilder.Build(scene, settings);
        SettingsPanelBuilder.BuildTextSizeRow(scene, settings);
        // The sound comes before the game state: loading the save data switches the settings toggles, and
        // they click through the sound manager.
        var sounds = SoundBuilder.Build(scene, effects, music);

        var idle = scene.Create("IdleManager").Add<IdleManager>();
        SettingsPanelBuilder.Bind(idle, language, unit);
        SettingsPanelBuilder.BindClicks(settings, sounds.audioManager);

        var (poop, tap) = PoopBuilder.Build(scene, idle, sounds.audioManager, fever, pointTexts);
        // The auto-tap skill taps as the player would.
        var skills = SkillBarBuilder.Build(scene, skillRow.Transform);
        skills.tapEvent.Bind(tap.InvokeEvent);
        var adAnalytics = AdsBuilder.Build(scene, skills, sideButtons);
        var rain = scene.Create("FeverPoopRain").Add<FeverPoopRain>();
        var (spawners, rings) = MotionBuilder.Build(scene, camera, poop, tap, reducedMotion);
        (rain.fever, rain.spawners) = (fever, spawners);

        UpgradePanelsBuilder.BuildTapAndSkills(scene, panels[FooterBuilder.Upgrades]);
        UpgradePanelsBuilder.BuildFactories(scene, panels[FooterBuilder.Factories]);
        var (daily, lifelong) = QuestPanelBuilder.Build(scene, panels[FooterBuilder.Quests]);
        ShopBuilder.Build(scene, poop, camera, canvas, [panels[FooterBuilder.Shop0], panels[FooterBuilder.Shop1], panels[FooterBuilder.Shop2]], sounds);

        var footer = scene.Create("FooterScripts");
        var badgeManager = footer.Add<BadgeManager>();
        badgeManager.footerBadges = [.. new[] { FooterBuilder.Upgrades, FooterBuilder.Factories, FooterBuilder.Shop0, FooterBuilder.Shop1, FooterBuilder.Shop2 }.Select(i => badges[i]!)];
        badgeManager.questBadges = [badges[FooterBuilder.Quests]!, daily, lifelong];
        footer.Add<InitFooter>().scrollViews = [.. panels.Select(p => p.Owner)];
        PoopLiftBuilder.Build(scene, [.. panels.Select(p => p.Owner)], poop.Transform.Parent!.Parent!, rings, fever, pointTexts, sideColumn);
        SaveFilesBuilder.Build(scene, canvasObject.Transform, settings);
        var statistics = StatisticsBuilder.Build(scene, canvasObject.Transform, settings);
        scene.Create("GameHistory").Add<GameHistory>();
        // Only the player's own taps on the poop count, not those of the auto-tap skill.
        tap.Owner.Require<BoxCollider2D>().Tapped.Bind(statistics.CountTap);
        // Last in the settings, under every other row.
        SettingsPanelBuilder.BuildKeyList(scene, settings, panels.Length);

        IdleRewardBuilder.Build(scene, adAnalytics);
        KeyShortcutsBuilder.Build(scene, effects, music);
        BonusesBuilder.AddTexts(scene, pointTexts);
        AffordHintBuilder.Build(scene);
        FiltersBuilder.FilterCanvases(scene, camera);
    }
}
