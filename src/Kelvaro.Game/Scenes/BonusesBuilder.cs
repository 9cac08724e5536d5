using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Bonuses;
using Kelvaro.Game.Content;
using Kelvaro.Game.Economy;
using Kelvaro.Game.Effects;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Procedural;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Scenes;

/// <summary>
/// What breaks the routine of tapping: the floating texts of gains, the fever with its gauge beside the poop,
/// and the golden gift crossing under the poop.
/// </summary>
internal static class BonusesBuilder
{
    private const float GiftSize = 0.28f;
    private const float GiftZ = 1;

    private static readonly Color FeverPink = Color.FromBytes(255, 80, 160);
    private static readonly Color GiftGold = Color.FromBytes(255, 214, 64);
    private static readonly Color ShadowColor = Color.Black.WithAlpha(0.45f);

    /// <param name="canvas">The canvas, under whose later widgets the texts slip.</param>
    /// <returns>The fever and the text spawner, for the poop's tap to run; the spawner joins the scene in <see cref="AddTexts"/>.</returns>
    public static (RainbowBonus Fever, GeneratePointTexts Texts) Build(Scene scene, Transform canvas)
    {
        var texts = BuildTexts(scene, canvas);
        var fever = BuildFever(scene, canvas);
        BuildGift(scene, texts);
        return (fever, texts);
    }

    private static GeneratePointTexts BuildTexts(Scene scene, Transform canvas)
    {
        var texts = new GeneratePointTexts();
        // Spread over the whole canvas, so that a text anchored at its middle is anchored at the canvas centre.
        texts.parent = Widgets.Fill(scene, "PointTexts", canvas).Transform;
        // The gains rise from the poop's lower half.
        var aboveTap = new Vector2(0.5f, (PoopBuilder.CanvasPoint.Y - 150) / Canvas.ReferenceSize.Y);
        texts.pointPerClickText = new Template("PointPerClickText", copy => RandomText<PointPerClickText>(copy, aboveTap, 64, Theme.InkOnDark, 4));
        texts.AutoPointText = new Template("AutoPointText", copy => RandomText<AutoPointText>(copy, aboveTap, 50, Theme.Accent, 3));
        texts.giftPointText = new Template("GiftPointText", copy =>
        {
            copy.Add<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700, 110));
            var label = copy.Add<Label>();
            label.FontSize = 76;
            label.Color = GiftGold;
            label.Outline = 5;
            copy.Add<GiftPointText>();
        });
        return texts;
    }

    /// <summary>
    /// Puts the text spawner in the scene. It comes after the welcome-back window, whose first frame opens the
    /// quest day: the spawner's first frame already counts the first second of play.
    /// </summary>
    public static void AddTexts(Scene scene, GeneratePointTexts texts) => scene.Create("GeneratePointTexts").Add(texts);

    private static void RandomText<T>(SceneObject copy, Vector2 anchor, float fontSize, Color color, float outline)
        where T : RandomPointText, new()
    {
        var rect = copy.Add<UiRect>().Place(anchor, anchor, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, fontSize * 1.6f));
        var shadow = Widgets.Fill(copy.Scene, "Shadow", rect.Transform);
        shadow.AnchoredPosition = new Vector2(6, -6);
        var text = Widgets.Label(Widgets.Fill(copy.Scene, "Text", rect.Transform), "", fontSize, color);
        text.Outline = outline;
        var script = copy.Add<T>();
        script.text = text;
        script.shadowText = Widgets.Label(shadow, "", fontSize, ShadowColor);
        shadow.Owner.Add<ShadowText>().refText = text;
    }

    /// <summary>The gauge stands upright left of the poop, under a rainbow; the side buttons take the right edge.</summary>
    private static RainbowBonus BuildFever(Scene scene, Transform canvas)
    {
        var centre = new Vector2(80, PoopBuilder.CanvasPoint.Y - 20);
        var track = Widgets.Rect(scene, "FeverGauge", canvas, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), centre, new Vector2(44, 520));
        Widgets.Image(track, Theme.Silhouette.WithAlpha(0.3f), cornerRadius: 22).IsPointerTarget = false;
        var fill = Widgets.Image(Widgets.Fill(scene, "FeverFill", track.Transform, 7), FeverPink, cornerRadius: 15);
        fill.Fill = FillMethod.Vertical;
        fill.IsPointerTarget = false;
        var icon = Widgets.Rect(scene, "FeverIcon", track.Transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(84, 84));
        Widgets.Image(icon, Color.White, new Sprite("icons/rainbow.png")).IsPointerTarget = false;

        var fever = scene.Create("RainbowBonus").Add<RainbowBonus>();
        fever.ratioImage = fill;
        fever.rainbowMaterial = new Material("FeverRainbow", Shaders.Rainbow);
        // Faster than the rainbow material of the shop, so that a fever shows even on a rainbow poop.
        fever.rainbowMaterial.SetFloat(Shaders.Speed, 1.2f);
        return fever;
    }

    private static void BuildGift(Scene scene, GeneratePointTexts texts)
    {
        var gift = scene.Create("GiftUnko");
        // It starts as far left of the view's centre as its crossing ends right of it (x = 12), just out of sight.
        gift.Transform.LocalPosition = new Vector3(2 * MainScene.ViewCentre.X - 12, 1, GiftZ);
        var collider = gift.Add(new BoxCollider2D { Size = new Vector2(1.4f) });
        var giftUnko = gift.Add<GiftUnko>();

        var swirl = scene.Create("GiftSwirl", gift.Transform);
        swirl.Transform.LocalScale = new Vector3(GiftSize);
        var gold = ShopCatalogue.Build()[0].Single(entry => entry.IDString == "GoldMaterial").Look;
        swirl.Add(new MeshRenderer { Mesh = PoopMesh.BuildSmall(), SharedMaterial = gold });

        collider.Tapped.Bind(giftUnko.OnClick);
        collider.Tapped.Bind(texts.GeneratePresentPointText);
        collider.Tapped.Bind(() => IdleManager.Instance.AddDailyQuestPoint(DailyQuest.GoldenTaps));
        collider.Tapped.Bind(() => IdleManager.Instance.AddTotalQuestPoint(LifelongQuest.GoldenTaps));
        collider.Tapped.Bind(() => AudioManager.Instance.PlaySE(SoundId.Purchase));
    }
}
