using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Bonuses;
using Kelvaro.Game.Effects;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Procedural;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Scenes;

/// <summary>
/// The poop in the world: a still object that takes the taps and carries the tap event, under it the object
/// the taps squash, and under that the swirl that the shop dresses.
/// </summary>
internal static class PoopBuilder
{
    /// <summary>Where the poop stands while no panel is open: above the middle, over the golden gift's band.</summary>
    public static readonly Vector3 Position = new(MainScene.ViewCentre.X, MainScene.ViewCentre.Y + 1.7f, 0);

    public const float Scale = 1.7f;

    private const float LeanDegrees = 18;
    private const float StartYawDegrees = 90;

    /// <summary>The point of the canvas that shows <see cref="Position"/>: the world camera shows 100 canvas units per world unit, centred.</summary>
    public static Vector2 CanvasPoint => Canvas.ReferenceSize / 2 + (new Vector2(Position.X, Position.Y) - MainScene.ViewCentre) * 100;

    public static readonly Color Brown = Color.FromBytes(128, 78, 40);

    /// <param name="fever">The fever, which the poop's taps fill and whose rainbow the poop wears.</param>
    /// <param name="texts">The spawner of the texts of its taps.</param>
    /// <returns>The swirl, carrying its mesh renderer, and the tap event every tap on it runs.</returns>
    public static (SceneObject Poop, TapEvents Tap) Build(Scene scene, IdleManager idle, AudioManager audio, RainbowBonus fever, GeneratePointTexts texts)
    {
        // The collider sits on an object that does not turn, so the area that takes taps stays put.
        var clicker = scene.Create("Clicker");
        clicker.Transform.LocalPosition = Position;
        clicker.Transform.LocalScale = new Vector3(Scale);
        var collider = clicker.Add<BoxCollider2D>();
        collider.Size = new Vector2(4.1f, PoopMesh.Height);

        // Squashed by the taps at scale 1, inside the collider's scale; the accessories hang on it.
        var squash = scene.Create("Squash", clicker.Transform);
        var poop = scene.Create("Poop", squash.Transform);
        // Leaning towards the player, so the swirl shows as it spins about its own upright axis. It starts turned
        // so that the end of the swirl lies behind it, which is how it stands while motion is reduced from the start.
        var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitX, LeanDegrees * MathF.PI / 180);
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, StartYawDegrees * MathF.PI / 180);
        poop.Transform.LocalRotation = Quaternion.Concatenate(facing, lean);
        var material = new Material("PoopBrown", Shaders.Glossy) { Color = Brown };
        material.SetFloat(Shaders.Shininess, 48);
        fever.unkoRenderer = poop.Add(new MeshRenderer { Mesh = PoopMesh.Build(), SharedMaterial = material });

        var tap = clicker.Add<TapEvents>();
        collider.Tapped.Bind(tap.InvokeEvent);
        // With nothing focused, Enter, Space and the gamepad's A tap the poop as a click does.
        scene.Focus.UnfocusedTarget = collider;
        // The fever comes first: it switches the fever mode before the tap is counted, so that exactly the taps
        // made while its gauge drains are tripled.
        tap.sceneEvent.Bind(fever.OnClick);
        tap.sceneEvent.Bind(idle.OnClick);
        tap.sceneEvent.Bind(() => idle.AddDailyQuestPoint(DailyQuest.Taps));
        tap.sceneEvent.Bind(() => idle.AddTotalQuestPoint(LifelongQuest.Taps));
        tap.sceneEvent.Bind(audio.GenerateUnkoSE);
        tap.sceneEvent.Bind(texts.GeneratePointPerClickText);
        return (poop, tap);
    }
}
