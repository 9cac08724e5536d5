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

        var levelButtons = scene.Create("LevelButtonManager").Add<LevelButtonManager>();
        levelButtons.silhouetteSprites = [.. Enumerable.Range(0, 21).Select(y => new Sprite($"icons/factories/factory{y:00}.png"))];
        levelButtons.questionSprite = new Sprite("icons/question.png");

        var canvasObject = scene.Create("Canvas");
        var canvas = canvasObject.Add<Canvas>();
        BuildShop(scene, cameraObject.Require<Camera>(), canvas);

        var settings = scene.Create("Settings", canvasObject.Transform);
        settings.Add<UiRect>();
        idle.leftLangToggle = settings.Add<Toggle>();
        var unitToggleObject = scene.Create("UnitToggle", settings.Transform);
        unitToggleObject.Add<UiRect>();
        idle.leftUnitToggle = unitToggleObject.Add<Toggle>();
        idle.leftLangToggle.OnValueChanged.Bind(idle.ChangeLanguage);
        idle.leftUnitToggle.OnValueChanged.Bind(idle.ChangeUnitName);
    }

    // The shop on a plain poop, in three panels over the screen, with the sound its event items choose;
    // the main screen's poop, footer panels and settings toggles take their places once they are built here.
    private static void BuildShop(Scene scene, Camera camera, Canvas canvas)
    {
        var sounds = SoundSetup.Build(scene, scene.Create("SE Toggle").Add<Toggle>(), scene.Create("BGM Toggle").Add<Toggle>());
        var poop = scene.Create("Poop");
        poop.Add(new MeshRenderer { SharedMaterial = new Material("Poop", Shaders.Glossy) });
        var panels = new ScrollView[Shop.ShopManager.shopCount];
        for (int x = 0; x < panels.Length; x++)
        {
            var view = Widgets.Fill(scene, $"ShopPanel{x}", canvas.Transform);
            panels[x] = view.Owner.Add<ScrollView>();
        }
        ShopSetup.Build(scene, poop, camera, canvas, panels, sounds);
    }
}
