using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Scenes;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Tests.Panels;

/// <summary>The skill panel of a test game: the one the scene built, or one laid out at the bottom of the screen.</summary>
internal static class SkillPanel
{
    public static SkillManager Of(TestGame game)
    {
        var objects = game.AllObjects.ToArray();
        if (objects.Select(o => o.Get<SkillManager>()).FirstOrDefault(m => m is not null) is { } built)
            return built;
        if (objects.All(o => o.Get<AudioManager>() is null))
            SoundBuilder.Build(game.Scene, game.Scene.Create("SE Toggle").Add<Toggle>(), game.Scene.Create("BGM Toggle").Add<Toggle>());
        var canvas = objects.First(o => o.Get<Canvas>() is not null);
        var bar = Widgets.Rect(game.Scene, "SkillBar", canvas.Transform, Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(-40, 240));
        return SkillBarBuilder.Build(game.Scene, bar.Transform);
    }
}
