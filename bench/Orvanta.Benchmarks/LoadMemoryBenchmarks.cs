using System.Text;
using BenchmarkDotNet.Attributes;
using Orvanta.Data;

namespace Orvanta.Benchmarks;

/// <summary>
/// Memory of the 5,000-brokerage statement load, measured against the answer's size: the store's path (the
/// record read straight from the body's bytes) next to the former one, which first decoded the whole body to a
/// string to log its first 16 KB. No network: the bytes are built once and fed to the same parse path the
/// store uses. The allocated bytes divided by the answer's bytes is the figure to read.
/// </summary>
[MemoryDiagnoser]
public class LoadMemoryBenchmarks
{
    private byte[] _bytes = [];

    [GlobalSetup]
    public void Setup()
    {
        _bytes = Encoding.UTF8.GetBytes(PortfolioJson.Build(5000));
        Console.WriteLine($"answer: {_bytes.Length} bytes");
    }

    [Benchmark(Baseline = true)]
    public int ParseFromBytes()
    {
        var exe = AnswerParser.Parse<ExtratoData_Exe>(_bytes, ignoreNulls: true).Value!;
        return exe.entity.Count + exe.entityLast.Count + exe.entityLast2.Count;
    }

    /// <summary>The former path: the body decoded whole to be logged, then parsed.</summary>
    [Benchmark]
    public int DecodeToLogThenParse()
    {
        var text = Encoding.UTF8.GetString(_bytes);
        var logged = text.Length <= 16 * 1024 ? text : text[..(16 * 1024)];
        var exe = AnswerParser.Parse<ExtratoData_Exe>(_bytes, ignoreNulls: true).Value!;
        return exe.entity.Count + logged.Length;
    }

    /// <summary>Working set after a load, as a multiple of the answer's size (printed once).</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        GC.Collect();
        var before = Environment.WorkingSet;
        var exe = AnswerParser.Parse<ExtratoData_Exe>(_bytes, ignoreNulls: true).Value!;
        var after = Environment.WorkingSet;
        Console.WriteLine($"working set growth: {(after - before) / (double)_bytes.Length:F2} x answer ({exe.entity.Count} brokerages)");
    }
}
