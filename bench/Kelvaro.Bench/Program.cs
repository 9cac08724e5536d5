using BenchmarkDotNet.Running;
using Kelvaro.Bench;

if (args is ["--frame-bytes"])
    FrameBytes.Run();
else
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
