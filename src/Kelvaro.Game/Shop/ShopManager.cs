using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;

namespace Kelvaro.Game.Shop;

/// <summary>
/// The shop's singleton: gathers the items of the three groups and gives each its place and price, answers
/// what is owned, buyable and still hidden, and applies the looks of the poop and the backdrop.
/// </summary>
public sealed class ShopManager : Script
{
    public const int shopCount = 3;

    public static ShopManager Instance { get; private set; } = null!;

    /// <summary>The poop, whose material is its look.</summary>
    public MeshRenderer meshRenderer = null!;

    /// <summary>The backdrop behind the poop.</summary>
    public MeshRenderer BGmeshRenderer = null!;

    /// <summary>The camera whose clear colour is the background colour.</summary>
    public Camera bgCamera = null!;

    /// <summary>The containers of the three groups; every child of one is an item of that group.</summary>
    public SceneObject[] shopParents = new SceneObject[shopCount];

    /// <summary>The icon of a material that is not yet revealed.</summary>
    public Sprite? SecretSprite;

    /// <summary>The tint of <see cref="SecretSprite"/>, the same for every hidden material.</summary>
    public Color SecretColor = Color.White;

    public ShopController[][] shopControllers = [];

    /// <summary>The colour last given to the backdrop's material, kept across a change of backdrop.</summary>
    public Color materialColor = Color.White;

    public SceneObject reviewWindow = null!;

    /// <summary>[0] the owned items of group 0, [1] those of groups 1 and 2 together.</summary>
    public int[] ShopSoldCounts => [ShopSoldCount(0), ShopSoldCount(1)];

    /// <summary>Per group, whether any of its items can be bought now.</summary>
    public bool[] IsShopBuyable
    {
        get
        {
            var buyable = new bool[shopCount];
            for (int x = 0; x < shopCount; x++)
                buyable[x] = IsGroupBuyable(x);
            return buyable;
        }
    }

    /// <summary>Entry <paramref name="i"/> of <see cref="ShopSoldCounts"/>, without building the array.</summary>
    public int ShopSoldCount(int i)
    {
        int count = 0;
        for (int x = 0; x < shopControllers.Length; x++)
        {
            if ((x == 0) != (i == 0))
                continue;
            foreach (var item in shopControllers[x])
            {
                if (item.ShopState != ShopItemState.NotOwned)
                    count++;
            }
        }
        return count;
    }

    /// <summary>Entry <paramref name="x"/> of <see cref="IsShopBuyable"/>, without building the array.</summary>
    public bool IsGroupBuyable(int x)
    {
        foreach (var item in shopControllers[x])
        {
            if (item.IsShopBuyable)
                return true;
        }
        return false;
    }

    public override void OnCreate()
    {
        Instance = this;
        shopControllers = new ShopController[shopCount][];
        for (int x = 0; x < shopCount; x++)
        {
            var parent = shopParents[x].Transform;
            int n = parent.ChildCount;
            shopControllers[x] = new ShopController[n];
            for (int y = 0; y < n; y++)
            {
                var item = parent.GetChild(y).Owner.Require<ShopController>();
                shopControllers[x][y] = item;
                item.X = x;
                item.Y = y;
                item.Cost = x == 0 ? 20 : 10;
            }
        }
        Scene.Log.Write($"Shop: {shopControllers[1].Length + shopControllers[2].Length} items in groups 1 and 2");
    }

    /// <summary>Items unlock one after another: an item is hidden while the one before it is not owned.</summary>
    public bool IsSecret(int x, int y)
    {
        if (y - 1 < 0)
            return false;
        return shopControllers[x][y - 1].ShopState == ShopItemState.NotOwned;
    }

    public void ChangeMaterial(Material material) => meshRenderer.Material = material;

    public void ChangeBGMaterial(Material material)
    {
        BGmeshRenderer.Material = material;
        BGmeshRenderer.Material!.Color = materialColor;
    }

    public void ChangeBGColor(Color bgColor, Color matColor)
    {
        bgCamera.ClearColor = bgColor;
        BGmeshRenderer.Material!.Color = matColor;
        materialColor = matColor;
    }

    public void OpenReviewWindow() => reviewWindow.SetActive(true);
}
