/*
 * Generates the filter's default data in memory and serializes it once, when the class is
 * initialized. Build derives the executives arithmetically from the name and branch tables, so
 * each run yields the same 55 people, ids and branches.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Orvanta.Atividade;

/// <summary>
/// The text the configured activity filter carries by default: the sales directorates and their branches, the
/// executives with their branches and directorates, and two years of monthly periods up to March 2020.
/// </summary>
public static class AtividadeSample
{
    /// <summary>
    /// A row with a null Diretoria declares a directorate, named in Filial; the other rows are
    /// branches and name their directorate first.
    /// </summary>
    private static readonly (string? Diretoria, string Filial)[] Diretorias =
    [
        (null, "Sul"), (null, "Centro Oeste"), (null, "Sudeste"), (null, "Nordeste"), (null, "Norte"),
        ("Sul", "Porto Alegre"), ("Sul", "Curitiba"), ("Sul", "Florianópolis"),
        ("Centro Oeste", "Brasília"), ("Centro Oeste", "Goiânia"),
        ("Sudeste", "São Paulo"), ("Sudeste", "Rio de Janeiro"), ("Sudeste", "Belo Horizonte"),
        ("Nordeste", "Recife"), ("Norte", "Belém"),
    ];

    private static readonly string[] FirstNames =
    [
        "Ana", "Bruno", "Camila", "Diego", "Elaine", "Felipe", "Gabriela", "Henrique", "Isabela", "João", "Karina",
    ];

    private static readonly string[] LastNames = ["Almeida", "Barros", "Cardoso", "Duarte", "Esteves"];

    /// <summary>The sample as JSON, about seven thousand characters.</summary>
    public static readonly string Json = Build();

    /// <summary>
    /// Called by the initializer of Json. Static fields are initialized in textual order, so the
    /// tables must stay declared above Json or they would still be null here.
    /// </summary>
    private static string Build()
    {
        var branches = Diretorias.Where(d => d.Diretoria != null).ToArray();
        var users = Enumerable.Range(0, FirstNames.Length * LastNames.Length).Select(i =>
        {
            var home = branches[i % branches.Length];
            var second = branches[(i * 7 + 3) % branches.Length];
            // Every fourth person gets two branches joined by "|". For i = 0 these are "Porto
            // Alegre|Brasília" with "Sul|Centro Oeste"; for i = 16 both branches lie in Sudeste,
            // so the directorate is written once.
            var twoBranches = i % 4 == 0 && second.Filial != home.Filial;
            return new
            {
                name = FirstNames[i % FirstNames.Length] + " " + LastNames[i / FirstNames.Length] + " " + LastNames[(i + 2) % LastNames.Length],
                id = 20_101 + i * 13,
                filial = twoBranches ? home.Filial + "|" + second.Filial : home.Filial,
                diretoria = twoBranches && second.Diretoria != home.Diretoria ? home.Diretoria + "|" + second.Diretoria : home.Diretoria,
            };
        });
        // Twenty-four months from here end at 2020-03-01, the value of periodo_sel; move the
        // start, the count and the selection together.
        var first = new DateTime(2018, 4, 1);
        var sample = new
        {
            diretorias = Diretorias.Select(d => new { diretoria = d.Diretoria, filial = d.Filial }),
            users,
            periodo_sel = "2020-03-01",
            periods = Enumerable.Range(0, 24).Select(m => first.AddMonths(m).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)),
            ult_atu = "06/05/2020",
            diretoria_sel = (string?)null,
        };
        return JsonConvert.SerializeObject(sample);
    }
}
