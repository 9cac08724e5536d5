using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Filters;

namespace Kelvaro.Game.Scenes;

/// <summary>
/// The two screen filters on the main camera, off until the player picks one in the settings, and the canvases
/// drawn into that camera so that a filter takes in the whole screen.
/// </summary>
internal static class FiltersBuilder
{
    public static void Build(Scene scene, Camera camera, ScrollView settings)
    {
        // Enough to read as an old set at a glance, and little enough to read every caption through: a jitter and a
        // wobble of about a pixel, three waves down the screen, a faint fizz, red and blue a pixel apart, and a band
        // that takes four seconds to roll down.
        var crt = camera.Owner.Add(new CRT
        {
            material = new Material("CRT", Shaders.Crt),
            noiseX = 0.002f,
            rgbNoise = 0.05f,
            sinNoiseScale = 0.002f,
            sinNoiseWidth = 3,
            sinNoiseOffset = 0,
            offset = new Vector2(0.0018f, 0),
            scanLineTail = 1.5f,
            scanLineSpeed = 2.5f,
        });
        var handheld = camera.Owner.Add(new GBPostEffect { mat = new Material("Handheld", Shaders.Handheld) });

        var choice = scene.Create("ScreenFilter").Add(new ScreenFilterChoice { crt = crt, handheld = handheld });
        choice.toggles = SettingsPanelBuilder.BuildScreenRow(scene, settings);
        foreach (var screen in Enum.GetValues<ScreenFilterChoice.Screen>())
            choice.toggles[(int)screen].OnValueChanged.Bind(on => choice.OnToggleChanged(screen, on));
    }

    /// <summary>Draws every canvas the scene has so far into <paramref name="camera"/>, under its filters.</summary>
    public static void FilterCanvases(Scene scene, Camera camera)
    {
        foreach (var root in scene.Roots)
        {
            foreach (var item in root.SelfAndDescendants())
            {
                if (item.Get<Canvas>() is { } canvas)
                    canvas.Camera = camera;
            }
        }
    }
}
