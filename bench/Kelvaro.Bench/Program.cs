/*
 * Hands a lone --frame-bytes or --gc-run to its own run, and other arguments to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Kelvaro.Bench;

switch (args)
{
    case ["--frame-bytes"]:
        return FrameBytes.Run();
    case ["--gc-run"]:
        GcRun.Run();
        break;
    default:
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        break;
}
return 0;
