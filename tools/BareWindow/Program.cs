using System.Globalization;
using System.Numerics;
using Kelvaro.Desktop;
using Raylib_cs;

// A bare raylib window as the game opens it (540 x 960, 60 fps), drawing one of:
//   text   40 rows of text and 6 lit spheres in immediate mode, every frame
//   clear  nothing but a clear
//   start  one frame of the clear, then exit: what opening a window costs
// and, like the game's --stats, the frame-time percentiles and the CPU time per frame at exit.
string mode = args.Length > 0 ? args[0] : "text";
int frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600;
if (mode is not ("text" or "clear" or "start"))
{
    Console.Error.WriteLine("Usage: BareWindow text|clear|start [FRAMES]");
    return 2;
}
if (mode == "start")
    frames = 1;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
Raylib.InitWindow(540, 960, "Bare window");
Raylib.SetTargetFPS(60);
var camera = new Camera3D(new Vector3(0, 0, 10), Vector3.Zero, Vector3.UnitY, 45, CameraProjection.Perspective);
var stats = new FrameStats();
for (int frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.RayWhite);
    if (mode == "text")
    {
        Raylib.BeginMode3D(camera);
        for (int i = 0; i < 6; i++)
            Raylib.DrawSphere(new Vector3(-2.5f + i, MathF.Sin(frame / 30f + i), 0), 0.6f, Color.Brown);
        Raylib.EndMode3D();
        for (int row = 0; row < 40; row++)
            Raylib.DrawText($"Row {row}: frame {frame}", 20, 10 + row * 23, 20, Color.DarkGray);
    }
    Raylib.EndDrawing();
    stats.EndFrame();
}
Raylib.CloseWindow();
Console.WriteLine(stats.Summary());
return 0;
