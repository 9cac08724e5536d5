using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Scenes;

/// <summary>
/// The main scene as the designers set it up: its objects, their fields and the bindings of their events.
/// </summary>
public static class MainScene
{
    public static void Build(Scene scene)
    {
        var cameraObject = scene.Create("Main Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, 10);
        cameraObject.Add(new Camera { ClearColor = Color.FromBytes(255, 236, 200) });

        var game = scene.Create("IdleManager");
        var idle = game.Add<IdleManager>();
        scene.Create("ShopManager").Add<Shop.ShopManager>();

        var canvasObject = scene.Create("Canvas");
        var canvas = canvasObject.Add<Canvas>();

        var settings = scene.Create("Settings", canvasObject.Transform);
        settings.Add<UiRect>();
        idle.leftLangToggle = settings.Add<Toggle>();
        var unitToggleObject = scene.Create("UnitToggle", settings.Transform);
        unitToggleObject.Add<UiRect>();
        idle.leftUnitToggle = unitToggleObject.Add<Toggle>();
        idle.leftLangToggle.OnValueChanged.Bind(idle.ChangeLanguage);
        idle.leftUnitToggle.OnValueChanged.Bind(idle.ChangeUnitName);
        _ = canvas;
    }
}
