using Kelvaro.Engine.Saving;
using Kelvaro.Game.Filters;
using Raylib_cs;

namespace Kelvaro.Desktop.Tests;

/// <summary>What the window tests share to read the screenshots they take and to start on a chosen screen filter.</summary>
internal static class Screenshots
{
    /// <summary>Lends the pixels of a PNG to <paramref name="read"/>, then frees them.</summary>
    public static void WithPixels(string path, Action<Image> read)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            read(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>A save that starts the game on <paramref name="screen"/>.</summary>
    public static MemorySaveStore StoreWithScreen(ScreenFilterChoice.Screen screen)
    {
        var store = new MemorySaveStore(new MemoryLog());
        store.Save(ScreenFilterChoice.SaveKey, (int)screen);
        return store;
    }
}
