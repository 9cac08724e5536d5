using System.Numerics;
using Kelvaro.Engine.Rendering;
using static Kelvaro.Game.Procedural.AccessoryLooks;
using static System.Numerics.Matrix4x4;

namespace Kelvaro.Game.Procedural;

/// <summary>
/// The accessories that do not go on the head, in the poop's units. Those worn on the poop lie on their place
/// at the origin, facing out along +z, y up; those that float about it are centred on the origin.
/// </summary>
public static class TrinketMeshes
{
    /// <summary>Two dark lenses turned a little round the face, in a thin silver frame whose arms go back into the poop.</summary>
    public static AccessoryPart[] Sunglasses(Color glass)
    {
        var lenses = new MeshBuilder();
        var rims = new MeshBuilder();
        var lens = Ellipse(0.28f, 0.22f, 14);
        var size = CreateScale(1.2f);
        foreach (int side in (int[])[-1, 1])
        {
            var place = CreateRotationY(side * 0.25f) * CreateTranslation(side * 0.4f, 0, -0.04f) * size;
            lenses.Extrude(lens, 0.06f, place);
            rims.Extrude(Ellipse(0.32f, 0.26f, 14), 0.04f, CreateTranslation(0, 0, -0.03f) * place);
            rims.Box(new Vector3(0.05f, 0.05f, 0.7f), CreateTranslation(side * 0.72f, 0.08f, -0.4f) * size);
        }
        rims.Box(new Vector3(0.2f, 0.05f, 0.05f), CreateTranslation(0, 0.12f, 0.02f) * size);
        return [new(lenses.Build("SunglassLenses"), Glossy(glass, 120)), new(rims.Build("SunglassFrame"), Metal(Rgb(200, 205, 215)))];
    }

    /// <summary>A knot and a blade that hangs from it down along -y.</summary>
    public static AccessoryPart[] Necktie(Color silk)
    {
        var tie = new MeshBuilder();
        tie.Extrude([new(-0.12f, 0.1f), new(0.12f, 0.1f), new(0.08f, -0.1f), new(-0.08f, -0.1f)], 0.1f, Identity);
        tie.Extrude([new(-0.07f, -0.1f), new(0.07f, -0.1f), new(0.2f, -0.7f), new(0, -0.9f), new(-0.2f, -0.7f)], 0.05f, CreateTranslation(0, 0, -0.02f));
        var stripes = new MeshBuilder();
        for (int i = 0; i < 3; i++)
            stripes.Box(new Vector3(0.3f, 0.035f, 0.02f), CreateRotationZ(0.5f) * CreateTranslation(0, -0.28f - 0.17f * i, 0.01f));
        return [new(tie.Build("Necktie"), Glossy(silk, 70)), new(stripes.Build("NecktieStripes"), Glossy(Rgb(255, 220, 90), 70))];
    }

    /// <summary>A bow: two loops and two tails round a knot.</summary>
    public static AccessoryPart[] Ribbon(Color cloth)
    {
        var bow = new MeshBuilder();
        var size = CreateScale(1.5f);
        foreach (int side in (int[])[-1, 1])
        {
            bow.Lathe([new(0, 0), new(0.16f, 0.1f), new(0.2f, 0.3f), new(0.12f, 0.42f), new(0, 0.44f)], 10,
                CreateScale(1, 1, 0.5f) * CreateRotationZ(side * -1.25f) * size);
            bow.Extrude([new(0, 0), new(0.1f, -0.05f), new(0.16f, -0.34f), new(0.06f, -0.28f), new(0, -0.36f)], 0.05f, CreateScale(side, 1, 1) * size);
        }
        bow.Sphere(10, CreateScale(0.1f, 0.1f, 0.08f) * size);
        return [new(bow.Build("Ribbon"), Toon(cloth))];
    }

    /// <summary>A cherry blossom: five notched petals round a yellow heart.</summary>
    public static AccessoryPart[] Sakura(Color petal)
    {
        var petals = new MeshBuilder();
        var size = CreateScale(1.8f);
        Vector2[] shape = [new(0, 0.02f), new(0.13f, 0.12f), new(0.15f, 0.3f), new(0.06f, 0.36f), new(0, 0.31f), new(-0.06f, 0.36f), new(-0.15f, 0.3f), new(-0.13f, 0.12f)];
        for (int i = 0; i < 5; i++)
            petals.Extrude(shape, 0.04f, CreateRotationX(-0.2f) * CreateRotationZ(MathF.Tau * i / 5) * size);
        var heart = new MeshBuilder().Sphere(10, CreateScale(0.08f, 0.08f, 0.05f) * CreateTranslation(0, 0, 0.03f) * size);
        return [new(petals.Build("SakuraPetals"), Toon(petal)), new(heart.Build("SakuraHeart"), Toon(Rgb(255, 215, 70)))];
    }

    /// <summary>Three cut four-pointed stars of different sizes, each crossed with itself so it shows from every side.</summary>
    public static AccessoryPart[] Sparkles(Color light)
    {
        var stars = new MeshBuilder();
        (Vector3 At, float Size)[] sparkles = [(Vector3.Zero, 0.4f), (new(0.4f, 0.35f, 0.1f), 0.22f), (new(-0.3f, -0.38f, -0.1f), 0.16f)];
        foreach (var (at, size) in sparkles)
        {
            foreach (float turn in (float[])[0, MathF.PI / 2])
                stars.Extrude(MeshBuilder.Star(4, size, size * 0.28f), size * 0.1f, CreateRotationY(turn) * CreateTranslation(at), size * 0.25f);
        }
        return [new(stars.Build("Sparkles"), Toon(light))];
    }

    /// <summary>A cut five-pointed star with a tail of three glowing streaks behind it.</summary>
    public static AccessoryPart[] ShootingStar(Color light)
    {
        var star = new MeshBuilder().Extrude(MeshBuilder.Star(5, 0.32f, 0.14f), 0.08f, Identity, 0.1f);
        var tail = new MeshBuilder();
        for (int i = -1; i <= 1; i++)
        {
            float length = 0.75f - 0.15f * Math.Abs(i);
            tail.Extrude([new(0, 0.05f), new(length, 0), new(0, -0.05f)], 0.04f, CreateTranslation(0.18f, 0.12f * i, -0.04f) * CreateRotationZ(0.5f));
        }
        return [new(star.Build("ShootingStar"), Toon(light)), new(tail.Build("ShootingStarTail"), Glowing(Rgb(255, 230, 120), 1))];
    }

    /// <summary>A round ghost that tapers to a curled tail, with dark eyes, pink cheeks and little arms.</summary>
    public static AccessoryPart[] Ghost(Color sheet)
    {
        var body = new MeshBuilder().Lathe(
            [new(0, -0.75f), new(0.18f, -0.55f), new(0.36f, -0.3f), new(0.45f, 0), new(0.46f, 0.2f), new(0.4f, 0.4f), new(0.26f, 0.55f), new(0, 0.6f)],
            16, CreateRotationZ(0.25f));
        foreach (int side in (int[])[-1, 1])
            body.Sphere(8, CreateScale(0.16f, 0.08f, 0.08f) * CreateRotationZ(side * 0.6f) * CreateTranslation(side * 0.47f, -0.05f, 0.05f));
        var eyes = new MeshBuilder();
        var cheeks = new MeshBuilder();
        foreach (int side in (int[])[-1, 1])
        {
            eyes.Sphere(8, CreateScale(0.06f, 0.09f, 0.04f) * CreateTranslation(side * 0.15f, 0.22f, 0.41f));
            cheeks.Sphere(8, CreateScale(0.07f, 0.04f, 0.03f) * CreateTranslation(side * 0.25f, 0.08f, 0.38f));
        }
        return [new(body.Build("Ghost"), Toon(sheet)), new(eyes.Build("GhostEyes"), Glossy(Rgb(30, 30, 40), 90)), new(cheeks.Build("GhostCheeks"), Plain(Rgb(255, 150, 180)))];
    }

    private static Vector2[] Ellipse(float width, float height, int points)
    {
        var outline = new Vector2[points];
        for (int i = 0; i < points; i++)
        {
            float angle = MathF.Tau * i / points;
            outline[i] = new Vector2(width * MathF.Cos(angle), height * MathF.Sin(angle));
        }
        return outline;
    }
}
