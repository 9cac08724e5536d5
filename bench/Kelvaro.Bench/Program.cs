/*
 * Runs a quick report for either exact single argument; BenchmarkDotNet's switcher gets anything
 * else.
 */
using BenchmarkDotNet.Running;
using Kelvaro.Bench;

switch (args)
{
    case ["--frame-bytes"]:
        FrameBytes.Run();
        break;
    case ["--gc-run"]:
        GcRun.Run();
        break;
    default:
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        break;
}
