using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Scenes;
using Kelvaro.Game.Services;
using Kelvaro.Game.Shop;

namespace Kelvaro.Game.Tests.Panels;

/// <summary>The main scene with one panel filled by a builder, in a full-screen scroll view of its own.</summary>
internal sealed class PanelGame
{
    public PanelGame(Action<Scene, ScrollView> build, bool japanese = true)
    {
        Game = new TestGame(japanese: japanese);
        var scene = Game.Scene;
        if (!All<AudioManager>().Any())
            SoundSetup.Build(scene, NewToggle(scene), NewToggle(scene));
        if (!All<ShopManager>().Any())
            scene.Create("ShopManager").Add<ShopManager>();

        var canvas = scene.Roots.Single(r => r.Get<Canvas>() is not null);
        var view = Widgets.Rect(scene, "TestPanel", canvas.Transform, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        Panel = view.Owner.Add<ScrollView>();
        Panel.Content = Widgets.Rect(scene, "Content", view.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        // Built while hidden, as the scene's own panels are built before it loads: rows start with their fields set.
        view.Owner.SetActive(false);
        build(scene, Panel);
        view.Owner.SetActive(true);
        // Past the start-up moments in which the sound manager drops effects.
        Game.Advance(1);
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

    /// <summary>Taps a widget as the player would: down in one frame, up in the next, which also redraws.</summary>
    public void Press(Selectable widget) => Game.Tap(widget);

    private static Toggle NewToggle(Scene scene)
    {
        var toggle = scene.Create("Toggle");
        toggle.Add<UiRect>();
        return toggle.Add<Toggle>();
    }
}
