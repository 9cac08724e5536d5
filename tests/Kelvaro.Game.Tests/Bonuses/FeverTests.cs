/*
 * Checks the tap fever on a running game: how it starts, what it multiplies, how it ends and what
 * a restart leaves of it. Started builds a game and runs one frame, TapPoop then fills the gauge
 * through real taps, and Advance lets the drain run out. Results are read from RainbowBonus and
 * from IdleManager.Instance, which is looked up only once a game exists, since the game under test
 * sets its state. Tapping itself takes game time, so the number of taps and the time advanced add
 * up.
 */
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Game.Bonuses;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Effects;
using Kelvaro.Game.Shop;

namespace Kelvaro.Game.Tests.Bonuses;

public class FeverTests
{
    /// <summary>
    /// The mode that triples taps lags the fever by one tap: 300 taps pay 300 with the mode still
    /// off, and the 301st switches it on and pays 3, giving 303.
    /// </summary>
    [Theory]
    [InlineData(299, false, 299, false)]
    [InlineData(300, true, 300, false)]
    [InlineData(301, true, 303, true)]
    public void The_300th_tap_starts_the_fever_untripled_and_the_next_is_tripled(int taps, bool fever, double points, bool feverMode)
    {
        var game = Started();
        var bonus = game.Find<RainbowBonus>();

        TapPoop(game, taps);

        Assert.Equal(fever, bonus.isFever);
        Assert.Equal(points, IdleManager.Instance.totalPoint);
        Assert.Equal(feverMode, IdleManager.Instance.isBonusMode);
        Assert.Equal(fever ? Shaders.Rainbow : Shaders.Glossy, Poop(game).SharedMaterial!.Shader);
        // During the fever the image shows the drain, which has already begun when it is read, so
        // only a range can be asserted. One tap of 1/8 s out of about 10 s takes roughly 0.0125
        // off it.
        if (fever)
            Assert.InRange(bonus.ratioImage.FillAmount, 0.95f, 1);
        else
            Assert.Equal(299f / 300, bonus.ratioImage.FillAmount);
    }

    [Fact]
    public void Exactly_the_taps_made_while_the_gauge_drains_are_tripled_and_the_fever_counts_its_quests_once()
    {
        var game = Started();
        var bonus = game.Find<RainbowBonus>();
        var idle = IdleManager.Instance;
        var before = Poop(game).SharedMaterial;
        TapPoop(game, 300);
        Assert.Equal(1, idle.questPoints[0][DailyQuest.Fevers]);
        Assert.Equal(1, idle.questPoints[1][LifelongQuest.Fevers]);

        // 40 taps of 1/8 s each: half the drain.
        Assert.All(Gains(game, 40), gain => Assert.Equal(3, gain));
        // The 40 fever taps did not count towards the next gauge, or this would be 40.
        Assert.Equal(0, bonus.amount);
        Assert.InRange(bonus.ratioImage.FillAmount, 0.45f, 0.52f);

        // With the 5 s spent tapping this passes the 10 s of the drain.
        game.Advance(5.1);
        Assert.False(bonus.isFever);
        Assert.Equal(0, bonus.ratioImage.FillAmount);
        Assert.Same(before, Poop(game).SharedMaterial);
        // Until the next tap the fever mode is still on, and a gift caught now would pay three times as much.
        Assert.True(idle.isBonusMode);
        Assert.Equal(3, idle.PointPerClick);

        // The first tap after the fever switches the mode off before it is paid, so it earns 1 and
        // not 3, and both taps already count towards the new gauge.
        Assert.Equal([1, 1], Gains(game, 2));
        Assert.False(idle.isBonusMode);
        Assert.Equal(2, bonus.amount);
        Assert.Equal(2f / 300, bonus.ratioImage.FillAmount);
        Assert.Equal(1, idle.questPoints[0][DailyQuest.Fevers]);
        Assert.Equal(1, idle.questPoints[1][LifelongQuest.Fevers]);
    }

    [Fact]
    public void A_material_equipped_during_a_fever_stays_on_when_the_fever_ends()
    {
        var game = Started();
        TapPoop(game, 300);
        var gold = game.AllObjects.Select(o => o.Get<ShopController>()).Single(s => s?.IDString == "GoldMaterial")!.unkoMaterial!;

        // The fever has its own material on the poop and puts the earlier one back at its end, so
        // a change made in between must not be overwritten by that.
        ShopManager.Instance.ChangeMaterial(gold);
        game.Advance(10.1);

        Assert.False(game.Find<RainbowBonus>().isFever);
        Assert.Same(gold, Poop(game).SharedMaterial);
    }

    [Fact]
    public void A_game_left_during_a_fever_starts_again_with_an_empty_gauge_and_no_fever_mode()
    {
        var store = new MemorySaveStore(new MemoryLog());
        var first = Started(store);
        TapPoop(first, 301);
        Assert.True(IdleManager.Instance.isBonusMode);
        // The game is suspended with the fever and its mode both on, so any part of them that
        // reached the store would show up in the second game.
        first.Scene.Suspend(true);

        var second = Started(store);

        var bonus = second.Find<RainbowBonus>();
        Assert.False(bonus.isFever);
        Assert.Equal(0, bonus.amount);
        Assert.Equal(0, bonus.ratioImage.FillAmount);
        Assert.False(IdleManager.Instance.isBonusMode);
        Assert.Equal(Shaders.Glossy, Poop(second).SharedMaterial!.Shader);
    }

    [Fact]
    public void Poops_fall_four_times_as_often_while_the_fever_runs()
    {
        var game = Started();
        var spawners = game.AllObjects.Select(o => o.Get<FallingPoopSpawner>()).OfType<FallingPoopSpawner>().ToArray();
        // The rates are copied out first because the fever changes them on the spawners
        // themselves.
        float[] usual = [.. spawners.Select(s => s.spawnsPerSecond)];
        Assert.Equal(2, spawners.Length);

        TapPoop(game, 300);
        Assert.Equal(usual.Select(rate => rate * 4), spawners.Select(s => s.spawnsPerSecond));

        game.Advance(10.5);
        Assert.Equal(usual, spawners.Select(s => s.spawnsPerSecond));
    }

    private static TestGame Started(ISaveStore? store = null)
    {
        var game = new TestGame(store);
        game.RunFrames(1);
        return game;
    }

    private static MeshRenderer Poop(TestGame game) => game.Named("Poop").Require<MeshRenderer>();

    private static void TapPoop(TestGame game, int taps)
    {
        var clicker = game.Named("Clicker");
        for (int i = 0; i < taps; i++)
            game.Tap(clicker);
    }

    /// <summary>
    /// Taps singly and returns what the total rose by each time. That equals the tap's pay only
    /// while nothing else earns, as in these games without factories.
    /// </summary>
    private static double[] Gains(TestGame game, int taps)
    {
        var idle = IdleManager.Instance;
        var gains = new double[taps];
        for (int i = 0; i < taps; i++)
        {
            double before = idle.totalPoint;
            TapPoop(game, 1);
            gains[i] = idle.totalPoint - before;
        }
        return gains;
    }
}
