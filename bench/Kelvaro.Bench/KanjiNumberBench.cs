using BenchmarkDotNet.Attributes;
using Kelvaro.Game.Economy;

namespace Kelvaro.Bench;

/// <summary>The short form of amounts from below a thousand up to the largest double.</summary>
[MemoryDiagnoser]
public class KanjiNumberBench
{
    [Params(999.99, 1234567, 1e21, 1e100, double.MaxValue)]
    public double Amount { get; set; }

    [Benchmark]
    public string Convert() => KanjiNumber.Convert(Amount);
}
