using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Tests.Panels;

/// <summary>The main scene with one of its row panels open: "Upgrades", "Factories" or "Quests".</summary>
internal sealed class PanelGame
{
    public const string Upgrades = "Upgrades";
    public const string Factories = "Factories";
    public const string Quests = "Quests";

    public PanelGame(string panel, bool japanese = true)
    {
        Game = new TestGame(japanese: japanese);
        Panel = Game.Named(panel + "Panel").Require<ScrollView>();
        // Past the start-up moments in which the sound manager drops effects.
        Game.Advance(1);
        Game.Tap(Game.Named(panel + "Tab"));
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
        Panel.ScrollIntoView(widget.Rect);
        Game.Tap(widget);
    }
}
