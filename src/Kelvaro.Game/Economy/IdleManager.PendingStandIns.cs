using Kelvaro.Engine.Rendering;

namespace Kelvaro.Game.Economy;

// Temporary: members the rows need before the economy files that own them are merged.
public sealed partial class IdleManager
{
    public string[] LevelText(int x, int y) =>
        x == 2 && levels[2][y] == 0
            ? ["Lv.0 " + y, "0" + UnitName + "/sec"]
            : ["Lv." + levels[x][y] + " " + UnitName, y.ToString(System.Globalization.CultureInfo.InvariantCulture)];

    internal static Sprite? SilhouetteStandIn(int y) => y < 21 ? new Sprite($"icons/factories/factory{y:00}.png") : null;

    internal static readonly Sprite QuestionSpriteStandIn = new("icons/question.png");
}
