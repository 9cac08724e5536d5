// A raylib window of the game's size and frame rate that only clears itself: the floor that the game's frame
// figures are read against. Prints the same summary as the game's --stats after the given number of frames.
using System.Globalization;
using Kelvaro.Desktop;
using Raylib_cs;

if (args.Length != 1 || !int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames <= 0)
{
    Console.Error.WriteLine("Usage: Kelvaro.BareWindow FRAMES");
    return 2;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
Raylib.InitWindow(540, 960, "Bare window");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("Could not open a window.");
    return 1;
}
Raylib.SetTargetFPS(60);
var stats = new FrameStats();
for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.EndDrawing();
    stats.EndFrame();
}
Raylib.CloseWindow();
Console.WriteLine(stats.Summary());
return 0;
