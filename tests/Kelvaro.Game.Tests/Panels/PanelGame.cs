using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Scenes;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Tests.Panels;

/// <summary>The main scene with one of its row panels open: "Upgrades", "Factories", "FurtherLevels" or "Quests".</summary>
internal sealed class PanelGame
{
    public const string Upgrades = "Upgrades";
    public const string Factories = "Factories";
    public const string FurtherLevels = "FurtherLevels";
    public const string Quests = "Quests";

    public PanelGame(string panel, bool japanese = true)
    {
        Game = new TestGame(japanese: japanese);
        Panel = Named(panel + "Panel")?.Get<ScrollView>() ?? BuildOwnPanel(panel);
        // Past the start-up moments in which the sound manager drops effects.
        Game.Advance(1);
        if (Named(panel + "Tab") is { } tab)
            Game.Tap(tab);
        Assert.True(Panel.Owner.ActiveInHierarchy);
    }

    public TestGame Game { get; }

    public ScrollView Panel { get; }

    public static IdleManager Idle => IdleManager.Instance;

    /// <summary>The sound effects played so far (the music, which loops, left out).</summary>
    public IEnumerable<Engine.Audio.AudioClip> Effects => Game.Audio.Played.Where(p => !p.Loop).Select(p => p.Clip);

    /// <summary>The one purchase or claim sound, as a list to compare with <see cref="Effects"/>.</summary>
    public static Engine.Audio.AudioClip[] PurchaseSound => [AudioManager.Instance.SEClips[0]];

    public LevelButton Upgrade(int x, int y) => All<LevelButton>().Single(r => r.x == x && r.y == y);

    public QuestManager Quest(int x, int y) => All<QuestManager>().Single(r => r.x == x && r.y == y);

    public IEnumerable<T> All<T>() where T : class =>
        Game.Scene.Roots.SelectMany(r => r.SelfAndDescendants()).Select(o => o.Get<T>()).OfType<T>();

    /// <summary>The components of type T on the open panel's objects.</summary>
    public IEnumerable<T> InPanel<T>() where T : class => Panel.Owner.SelfAndDescendants().Select(o => o.Get<T>()).OfType<T>();

    /// <summary>Scrolls the widget into view and taps it as the player would: down in one frame, up in the next.</summary>
    public void Press(Selectable widget)
    {
        var viewport = Panel.Viewport.CanvasCorners();
        var own = widget.Rect.CanvasCorners();
        Panel.ScrollBy(new Vector2(0, (viewport[0].Y + viewport[1].Y - own[0].Y - own[1].Y) / 2));
        Game.Tap(widget);
    }

    private SceneObject? Named(string name) => Game.Scene.Roots.SelectMany(r => r.SelfAndDescendants()).FirstOrDefault(o => o.Name == name);

    // Until the main screen lays out its footer panels, the rows go into a full-screen panel of their own.
    private ScrollView BuildOwnPanel(string panel)
    {
        var scene = Game.Scene;
        var canvas = scene.Roots.Single(r => r.Get<Canvas>() is not null);
        var view = Widgets.Rect(scene, panel + "Panel", canvas.Transform, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var scrollView = view.Owner.Add<ScrollView>();
        scrollView.Content = Widgets.Rect(scene, "Content", view.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        // Built while hidden, as the scene's own panels are built before it loads: rows start with their fields set.
        view.Owner.SetActive(false);
        Action<Scene, ScrollView> build = panel switch
        {
            Upgrades => UpgradePanels.BuildTapAndSkills,
            Factories => UpgradePanels.BuildFactories,
            FurtherLevels => UpgradePanels.BuildFurtherLevels,
            _ => (s, v) => QuestPanel.Build(s, v),
        };
        build(scene, scrollView);
        view.Owner.SetActive(true);
        return scrollView;
    }
}
