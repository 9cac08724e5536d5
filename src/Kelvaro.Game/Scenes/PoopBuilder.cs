using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Tweening;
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
/// The poop in the world: a still object that takes the taps and carries the tap event, and under it the
/// turning swirl that the shop dresses.
/// </summary>
internal static class PoopBuilder
{
    /// <summary>Where the poop stands: above the middle, so an open panel covers only its lower half.</summary>
    public static readonly Vector3 Position = new(MainScene.ViewCentre.X, MainScene.ViewCentre.Y + 1.7f, 0);

    public const float Scale = 1.7f;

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

        var poop = scene.Create("Poop", clicker.Transform);
        var material = new Material("PoopBrown", Shaders.Glossy) { Color = Brown };
        material.SetFloat(Shaders.Shininess, 48);
        fever.unkoRenderer = poop.Add(new MeshRenderer { Mesh = PoopMesh.Build(), SharedMaterial = material });
        poop.Add<PoopSpin>();

        var burst = scene.Create("TapBurst", clicker.Transform);
        burst.Transform.LocalPosition = new Vector3(0, 0.4f, 2);
        var emitter = burst.Add(new ParticleEmitter
        {
            Sprite = new Sprite("icons/sparkles.png"),
            RandomHue = (0.55f, 1f),
            StartSize = 0.45f,
            MinSpeed = 3,
            MaxSpeed = 7,
            Lifetime = 0.55f,
            Gravity = 12,
        });

        var tap = clicker.Add<TapEvents>();
        collider.Tapped.Bind(tap.InvokeEvent);
        // The fever comes first: it switches the fever mode before the tap is counted, so that exactly the taps
        // made while its gauge drains are tripled.
        tap.sceneEvent.Bind(fever.OnClick);
        tap.sceneEvent.Bind(idle.OnClick);
        tap.sceneEvent.Bind(() => idle.AddDailyQuestPoint(DailyQuest.Taps));
        tap.sceneEvent.Bind(() => idle.AddTotalQuestPoint(LifelongQuest.Taps));
        tap.sceneEvent.Bind(audio.GenerateUnkoSE);
        tap.sceneEvent.Bind(() => emitter.Emit(6));
        tap.sceneEvent.Bind(() => Squash(clicker.Transform));
        tap.sceneEvent.Bind(texts.GeneratePointPerClickText);
        return (poop, tap);
    }

    /// <summary>Flattens the poop a little and lets it spring back; a new tap starts again from flat.</summary>
    private static void Squash(Transform clicker)
    {
        clicker.Owner.Scene.Tweens.Kill(clicker);
        clicker.LocalScale = new Vector3(1.12f, 0.86f, 1.12f) * Scale;
        clicker.TweenLocalScale(new Vector3(Scale), 0.3).SetEase(Ease.OutQuad);
    }
}
