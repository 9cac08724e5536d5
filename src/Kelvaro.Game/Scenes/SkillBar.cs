using Kelvaro.Engine.Core;

namespace Kelvaro.Game.Scenes;

/// <summary>The skill buttons of the main screen with their recast labels.</summary>
public static class SkillBar
{
    /// <param name="parent">A UI rectangle the buttons fill, in a row.</param>
    public static void Build(Scene scene, Transform parent) => _ = (scene, parent);
}
