using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;

namespace Kelvaro.Game.Effects;

/// <summary>
/// A ring of cursors pointing at a centre, built once. Ring <see cref="j"/> is one unit wider than ring j − 1
/// and turned <see cref="radiusOffset"/> degrees further clockwise, so several make concentric rings.
/// </summary>
public sealed class Cursor360 : Script
{
    public const int cursorCount = 36;
    public const float radius = 10.0f;

    /// <summary>One cursor: a sprite that points up.</summary>
    public Template cursorTemplate = null!;

    /// <summary>The centre; the cursors become its children.</summary>
    public Transform parent = null!;

    /// <summary>Degrees each ring is turned further than the one inside it.</summary>
    public float radiusOffset = 15;

    /// <summary>The scale of a ring by its number, sampled from 0 to 1 over rings 0 to 7.</summary>
    public Curve animationCurve = new((0, 1));

    public int j;

    public bool isWhite;

    public List<SceneObject> cursors = [];

    public override void OnFirstFrame()
    {
        float r = radius + j;
        for (int c = 0; c < cursorCount; c++)
        {
            var cursor = Scene.Instantiate(cursorTemplate, parent);
            float theta = 10 * c + radiusOffset * j;
            float rad = theta * MathF.PI / 180;
            cursor.Transform.LocalPosition = new Vector3(r * MathF.Sin(rad), r * MathF.Cos(rad), 0);
            // Turned to face the centre: a sprite drawn pointing up then points inwards.
            cursor.Transform.LocalAngleZ = 180 - theta;
            cursor.Transform.LocalScale = new Vector3(animationCurve.Evaluate(j / 7f));
            var sprite = cursor.Require<SpriteRenderer>();
            sprite.Color = isWhite ? Color.White : Color.FromHsv(10 * c % 360 / 360f, 1, 1);
            sprite.SortingOrder = j * cursorCount + c;
            cursors.Add(cursor);
        }
    }
}
