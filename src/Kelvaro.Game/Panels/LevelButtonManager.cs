using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Game.Content;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Panels;

/// <summary>The animal names and silhouette pictures of the factory kinds, for the upgrade rows.</summary>
public sealed class LevelButtonManager : Script
{
    public static LevelButtonManager Instance { get; private set; } = null!;

    /// <summary>Entry y is the picture of factory kind y; set in the scene.</summary>
    public Sprite[] silhouetteSprites = [];

    /// <summary>Title prefixes of the factory kinds: row 0 Japanese, row 1 English.</summary>
    private readonly string[][] silhouetteStrs = [[.. FactoryNames.Japanese], [.. FactoryNames.English]];

    /// <summary>Shown in place of a factory that is still hidden; set in the scene.</summary>
    public Sprite? questionSprite;

    public override void OnCreate() => Instance = this;

    /// <summary>The factory's animal followed by the poop's name, in the current language.</summary>
    public string GetTitleText(int id)
    {
        var idle = IdleManager.Instance;
        return (idle.IsJapanese ? silhouetteStrs[0][id] : silhouetteStrs[1][id]) + idle.UnitName;
    }

    /// <summary>The silhouette of factory kind <paramref name="id"/>, or none past the pictures set.</summary>
    public Sprite? GetSprite(int id) => id < silhouetteSprites.Length ? silhouetteSprites[id] : null;
}
