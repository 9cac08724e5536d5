using System.Numerics;
using Kelvaro.Engine.Rendering;
using static Kelvaro.Game.Procedural.AccessoryLooks;
using static System.Numerics.Matrix4x4;

namespace Kelvaro.Game.Procedural;

/// <summary>
/// What the poop wears on its head, in the poop's units. Each stands on its seat at the origin, y up, its
/// front towards +z, and is open or wide enough below that the poop's tip fits inside it.
/// </summary>
public static class HeadwearMeshes
{
    private const int Sides = 20;

    /// <summary>A hollow band of polished gold with eight points, a jewel on each, around the tip.</summary>
    public static AccessoryPart[] Crown(Color gold)
    {
        const float inner = 0.6f, outer = 0.66f, band = 0.3f, points = 8;
        var metal = new MeshBuilder().Lathe([new(outer, 0), new(outer, 0), new(outer, band), new(outer, band), new(inner, band), new(inner, band), new(inner, 0), new(inner, 0), new(outer, 0)], 32, Identity);
        var jewels = new MeshBuilder();
        float mid = (inner + outer) / 2;
        for (int i = 0; i < points; i++)
        {
            float angle = MathF.Tau * i / points;
            var turn = CreateRotationY(angle);
            Vector2[] spike = [new(-0.24f, 0), new(0.24f, 0), new(0, 0.32f)];
            metal.Extrude(spike, outer - inner, CreateTranslation(0, band - 0.01f, mid) * turn);
            jewels.Sphere(6, CreateScale(0.055f) * CreateTranslation(0, band + 0.33f, mid) * turn);
            jewels.Sphere(6, CreateScale(0.06f, 0.06f, 0.03f) * CreateTranslation(0, band / 2, outer) * CreateRotationY(angle + MathF.PI / points));
        }
        return [new(metal.Build("CrownGold"), Glossy(gold, 90)), new(jewels.Build("CrownJewels"), Glossy(Rgb(220, 30, 60), 90))];
    }

    /// <summary>A tall hat with a brim and a red band, closed over the tip.</summary>
    public static AccessoryPart[] TopHat(Color felt)
    {
        var hat = new MeshBuilder().Lathe(
            [new(0, 0), new(0.95f, 0), new(0.95f, 0), new(0.95f, 0.05f), new(0.95f, 0.05f), new(0.56f, 0.05f), new(0.56f, 0.05f), new(0.6f, 1.05f), new(0.6f, 1.05f), new(0, 1.05f)],
            Sides, Identity);
        var band = new MeshBuilder().Lathe([new(0.575f, 0.06f), new(0.575f, 0.06f), new(0.59f, 0.06f), new(0.59f, 0.06f), new(0.6f, 0.26f), new(0.6f, 0.26f), new(0.585f, 0.26f)], Sides, Identity);
        return [new(hat.Build("TopHat"), Glossy(felt, 20)), new(band.Build("TopHatBand"), Glossy(Rgb(200, 30, 50), 40))];
    }

    /// <summary>A round crown over the tip and a wide brim that droops a little, with a white ribbon.</summary>
    public static AccessoryPart[] SunHat(Color straw)
    {
        var hat = new MeshBuilder().Lathe(
            [new(0, -0.02f), new(1.3f, -0.14f), new(1.32f, -0.1f), new(0.6f, 0.02f), new(0.58f, 0.4f), new(0.5f, 0.68f), new(0.3f, 0.84f), new(0, 0.88f)],
            Sides, Identity);
        var ribbon = new MeshBuilder().Lathe([new(0.6f, 0.02f), new(0.6f, 0.02f), new(0.6f, 0.2f), new(0.6f, 0.2f), new(0.58f, 0.2f)], Sides, Identity);
        ribbon.Sphere(8, CreateScale(0.14f, 0.1f, 0.08f) * CreateTranslation(0.42f, 0.12f, 0.45f));
        return [new(hat.Build("SunHat"), Toon(straw)), new(ribbon.Build("SunHatRibbon"), Toon(Rgb(255, 255, 255)))];
    }

    /// <summary>A tall round cap with a button on top and a bill to the front.</summary>
    public static AccessoryPart[] Cap(Color cloth)
    {
        var dome = new MeshBuilder();
        var profile = new Vector2[9];
        for (int i = 0; i < profile.Length; i++)
        {
            float angle = MathF.PI / 2 * i / (profile.Length - 1);
            profile[i] = new Vector2(0.64f * MathF.Cos(angle), 0.82f * MathF.Sin(angle));
        }
        dome.Lathe([new(0, 0), .. profile], Sides, Identity);
        dome.Sphere(8, CreateScale(0.09f, 0.05f, 0.09f) * CreateTranslation(0, 0.83f, 0));
        var bill = new MeshBuilder();
        var outline = new Vector2[9];
        for (int i = 0; i < outline.Length; i++)
        {
            float angle = MathF.PI * i / (outline.Length - 1);
            outline[i] = new Vector2(0.55f * MathF.Cos(angle), 0.55f * MathF.Sin(angle));
        }
        // The bill lies flat from the dome's front edge and tips down a little.
        bill.Extrude(outline, 0.05f, CreateRotationX(MathF.PI / 2 + 0.2f) * CreateTranslation(0, 0.05f, 0.4f));
        return [new(dome.Build("Cap"), Toon(cloth)), new(bill.Build("CapBill"), Toon(new Color(cloth.R * 0.7f, cloth.G * 0.7f, cloth.B * 0.7f, cloth.A)))];
    }
}
