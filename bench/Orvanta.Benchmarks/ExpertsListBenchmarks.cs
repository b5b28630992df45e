/*
 * Builds 300 numbered brokerages once, then times a search over them that writes its hits into one
 * list shared by all calls.
 */
using BenchmarkDotNet.Attributes;
using Orvanta.Data;

namespace Orvanta.Benchmarks;

/// <summary>One keystroke of the management list's local search over 300 brokerages.</summary>
[MemoryDiagnoser]
public class ExpertsListBenchmarks
{
    private readonly List<ExUser> _brokerages = [];
    private readonly List<int> _hits = [];

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < 300; i++)
            _brokerages.Add(new ExUser
            {
                id = i,
                nome_completo = "Corretora Especialista Número " + i,
                nome_fantasia = "Seguros Horizonte " + i,
                razao_social = "Horizonte Corretagem de Seguros Ltda " + i,
                document = (14142135000104L + i).ToString(System.Globalization.CultureInfo.InvariantCulture),
            });
    }

    [Benchmark]
    public int Keystroke()
    {
        // Preparing the needle here puts its cost in the figure together with the scan; returning
        // the count keeps the result in use.
        ExpertsSearch.Filter(_brokerages, ExpertsSearch.Needle("HORIZ")!, _hits);
        return _hits.Count;
    }
}
