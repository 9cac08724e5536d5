using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Effects;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Procedural;

namespace Kelvaro.Game.Scenes;

/// <summary>
/// What moves on the main screen: the squash and the particle of a tap, cursor rings around the poop while
/// the auto-tap skill runs, poops falling behind it in the world and on a layer of the interface behind it,
/// the spin of the poop and the scrolling pattern of the backdrop; and the setting that stills what moves by
/// itself.
/// </summary>
internal static class MotionBuilder
{
    /// <summary>Sorted among the world's renderers: over the backdrop, under the falling poops and the poop.</summary>
    public const int BehindPoopOrder = -60;

    private const int FallingPoopOrder = -50;

    /// <summary>Over every other canvas: a tap shows wherever it lands, on a panel or a window too.</summary>
    private const int TapParticleCanvasOrder = 50;

    /// <summary>World units per unit of a ring's radius: ring 0 (radius 10) just clears the poop's sides.</summary>
    private const float RingScale = 0.36f;

    private const int RingCount = 3;
    private const float RingDegreesPerSecond = 30;

    // The falling poops are the poop's own mesh, shrunk to a fraction of it.
    private const float WorldPoopScale = 0.15f;
    private const float UiPoopSize = 300;

    public static readonly Color FallingPoopColor = Color.FromBytes(176, 120, 78);

    /// <param name="poop">The swirl, which spins; its parent is the object the taps squash.</param>
    /// <param name="reducedMotion">The switch of the settings row.</param>
    /// <returns>
    /// The spawners of the world's and the interface's falling poops, whose rates a bonus may raise; and the
    /// root of the cursor rings, which stands where the poop does.
    /// </returns>
    public static (FallingPoopSpawner[] Spawners, SceneObject Rings) Build(Scene scene, Camera camera, SceneObject poop, TapEvents tap, Toggle reducedMotion)
    {
        var motion = scene.Create("Motion");
        var clicker = motion.Add<ClickerEffects>();
        clicker.clickerObject = poop.Transform.Parent!.Owner;
        tap.sceneEvent.Bind(clicker.ClickerScale);
        BuildTapParticle(scene, camera);

        var spin = poop.Add<UnkoRotation>();
        var (rings, turns) = BuildRings(scene);
        motion.Add<AutoTapRings>().rings = rings;

        var behind = scene.Create("BehindPoopCanvas");
        behind.Add(new Canvas { WorldSortingOrder = BehindPoopOrder });
        var tile = BuildBackdropTile(scene, behind.Transform);
        var uiPoops = Widgets.Fill(scene, "UIFallingPoops", behind.Transform).Owner;
        var worldPoops = scene.Create("WorldFallingPoops");
        var poopMesh = PoopMesh.BuildSmall();
        float fallScale = PlaceWorldFall(worldPoops.Transform, camera, poopMesh);
        var worldSpawner = Spawner(scene, "WorldPoopSpawner", WorldPoop(poopMesh, WorldPoopScale / fallScale), worldPoops.Transform, 0.4f);
        var uiSpawner = Spawner(scene, "UIPoopSpawner", UiPoop(), uiPoops.Transform, 0.5f);

        var settings = scene.Create("MotionSettings").Add<MotionSettings>();
        settings.reducedMotionToggle = reducedMotion;
        settings.stoppedScripts = [spin, tile, .. turns];
        settings.hiddenObjects = [worldPoops, uiPoops, worldSpawner.Owner, uiSpawner.Owner];
        reducedMotion.OnValueChanged.Bind(settings.SwitchReducedMotion);
        return ([worldSpawner, uiSpawner], rings);
    }

    private static void BuildTapParticle(Scene scene, Camera camera)
    {
        var emitter = scene.Create("TapParticle").Add(new ParticleEmitter
        {
            RandomHue = (0.65f, 1f),
            StartSize = 1.2f,
            MinSpeed = 0.3f,
            MaxSpeed = 1.2f,
            Lifetime = 0.45f,
            Gravity = 0,
        });
        var effect = emitter.Owner.Add<TapEffect>();
        effect.tapEffect = emitter;
        effect._camera = camera;

        var canvas = scene.Create("TapParticleCanvas");
        canvas.Add<Canvas>().SortingOrder = TapParticleCanvasOrder;
        Widgets.Fill(scene, "TapParticles", canvas.Transform).Owner.Add(new ParticleOverlay(emitter, camera));
    }

    /// <returns>The rings' root, hidden until the skill runs, and the turning of each ring.</returns>
    private static (SceneObject Root, RadialRotation[] Turns) BuildRings(Scene scene)
    {
        var root = scene.Create("CursorRings");
        root.Transform.LocalPosition = PoopBuilder.Position;
        root.Transform.LocalScale = new Vector3(RingScale);
        root.SetActive(false);
        var cursor = new Template("Cursor", copy => copy.Add(new SpriteRenderer
        {
            Sprite = new Sprite("icons/backhand-index-pointing-up.png"),
            Size = new Vector2(1.4f),
        }));
        // Outer rings shrink a little, so the cursors stay about as far apart as on the inner ring.
        var curve = new Curve((0, 1), (1, 0.7f));
        var turns = new RadialRotation[RingCount];
        for (int j = 0; j < RingCount; j++)
        {
            var ring = scene.Create($"Ring{j}", root.Transform);
            var cursors = ring.Add<Cursor360>();
            (cursors.cursorTemplate, cursors.parent, cursors.animationCurve, cursors.j) = (cursor, ring.Transform, curve, j);
            // Neighbouring rings turn against each other, like gears.
            turns[j] = ring.Add<RadialRotation>();
            turns[j].speed = j % 2 == 0 ? -RingDegreesPerSecond : RingDegreesPerSecond;
        }
        return (root, [.. turns]);
    }

    private static UIUVScroll BuildBackdropTile(Scene scene, Transform canvas)
    {
        var rect = Widgets.Fill(scene, "BackdropTile", canvas);
        rect.Owner.Add(new RawImage { IsPointerTarget = false });
        rect.Owner.Add<BackdropTile>();
        return rect.Owner.Add<UIUVScroll>();
    }

    private static FallingPoopSpawner Spawner(Scene scene, string name, Template template, Transform parent, float perSecond)
    {
        var host = scene.Create(name);
        var generator = host.Add<GenerateBGUnkos>();
        (generator.unkoTemplate, generator.parent) = (template, parent);
        var spawner = host.Add<FallingPoopSpawner>();
        spawner.spawnsPerSecond = perSecond;
        spawner.spawnEvent.Bind(generator.GenerateBGUnko);
        return spawner;
    }

    /// <summary>
    /// Places and scales the space the world's poops fall in so that a poop of the largest size starts wholly
    /// above the view and is removed wholly below it, and returns the scale. The poops' own numbers fix where they
    /// start and end in that space; the scale grows their path to the view's height and its centre is the view's.
    /// </summary>
    private static float PlaceWorldFall(Transform space, Camera camera, Mesh poop)
    {
        float largest = WorldPoopScale * BGUnkoMoveDown.maxRandScale;
        float below = -poop.Vertices.Min(v => v.Y) * largest;
        float above = poop.Vertices.Max(v => v.Y) * largest;
        float viewTop = camera.Transform.Position.Y + camera.OrthographicSize;
        float scale = (2 * camera.OrthographicSize + below + above) / (BGUnkoMoveDown.startY - BGUnkoMoveDown.endY);
        space.LocalPosition = new Vector3(camera.Transform.Position.X, viewTop + below - scale * BGUnkoMoveDown.startY, 0);
        space.LocalScale = new Vector3(scale);
        return scale;
    }

    /// <param name="size">The poop's size in the space it falls in, which <see cref="PlaceWorldFall"/> scales.</param>
    private static Template WorldPoop(Mesh full, float size)
    {
        var mesh = new Mesh("FallingPoop", [.. full.Vertices.Select(v => v * size)], full.Normals, full.Uvs, full.Indices);
        var material = new Material("FallingPoop", Shaders.Glossy) { Color = FallingPoopColor };
        return new Template("BGUnko", copy =>
        {
            copy.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material, SortingOrder = FallingPoopOrder });
            copy.Add<BGUnkoMoveDown>();
            copy.Add<UnkoRotation>();
        });
    }

    private static Template UiPoop() => new("UIBGUnko", copy =>
    {
        copy.Add<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(UiPoopSize));
        var image = Widgets.Image(copy.Require<UiRect>(), FallingPoopColor.WithAlpha(0.55f), new Sprite("icons/pile-of-poo.png"));
        image.IsPointerTarget = false;
        copy.Add<UIBGUnkoMoveDown>();
        copy.Add<UnkoRotation>();
    });
}
