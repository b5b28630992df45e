/*
 * Builds the rankings answer as nested dictionaries, so that a test can remove, replace or spoil
 * single keys before Json turns it into text. Answer puts the whole together from Rows, which
 * calls Row for each position, and from Fama for the hall of fame. Each call makes new
 * dictionaries and lists, so a change made by one test does not reach another. Picture makes the
 * image bytes that a scripted peer can serve under the addresses named in the answer.
 */
using Newtonsoft.Json;
using SkiaSharp;

namespace Orvanta.Tests.Experts.Recognition;

/// <summary>A small recognition answer of every kind, as JSON, with picture addresses under a given root.</summary>
internal static class RecognitionFixtures
{
    /// <summary>
    /// A null agency stays in the dictionary and is written to the JSON as null; it is not left out
    /// as a missing key.
    /// </summary>
    public static Dictionary<string, object?> Row(int pos, string corretora, string? agencia = null, double qtd = 0) =>
        new() { ["pos"] = pos, ["corretora"] = corretora, ["agencia"] = agencia, ["qtd"] = qtd };

    /// <summary>
    /// Positions run from 1, and each quantity is top divided by the position, rounded to two
    /// decimals. Rows(5, "Horizonte", 1234.4, true) gives 1234.4, 617.2, 411.47, 308.6 and 246.88,
    /// so the list falls in order; with the default top of 0 they are all 0.
    /// </summary>
    public static List<object> Rows(int count, string prefix, double top = 0, bool withAgency = false) =>
        [.. Enumerable.Range(1, count).Select(i => Row(i, $"{prefix} {i} Corretora de Seguros", withAgency ? "Agência Centro " + i : null,
            Math.Round(top / i, 2)))];

    /// <summary>Every list filled; <paramref name="pictures"/> is the folder the two occasional rankings' pictures are in.</summary>
    public static Dictionary<string, object?> Answer(string pictures) => new()
    {
        ["response"] = true,
        ["sprint3_period"] = "2024-03-01",
        ["sprint3"] = Rows(6, "Ipê"),
        ["sprint6_period"] = "2024-02-01T00:00:00",
        ["sprint6"] = Rows(4, "Aurora"),
        ["sprint8_period"] = "2024-01-01",
        ["sprint8"] = Rows(3, "Farol"),
        ["evolucao_pr"] = Rows(3, "Prisma"),
        ["evolucao_ex"] = Rows(2, "Âncora"),
        ["period"] = "2024-06-05",
        ["ref_canal_consultor"] = "2024-03-01",
        ["apolice"] = Rows(5, "Horizonte", 1234.4, true),
        ["capital"] = Rows(5, "Vértice", 48_000_000, true),
        ["premio"] = Rows(5, "Bússola", 1234567.5, true),
        ["top_performer"] = Rows(4, "Aliança", 980_000.25, true),
        ["convencao_period"] = "2024-04-01",
        ["convencao"] = Rows(5, "Confiança", 3_100_000, true),
        ["esporadicas"] = new List<object>
        {
            new Dictionary<string, object?>
            {
                // The file name is appended as it is, so the folder must end in a slash. The
                // colour is an int array because Json.NET writes a byte array as a Base64 string,
                // not as a list of numbers.
                ["img_title"] = pictures + "titulo.png", ["img_badge"] = pictures + "selo.jpg", ["color"] = new[] { 42, 124, 176 },
                ["name"] = "Campeões do Verão", ["ranking"] = Rows(4, "Solar", 120, true),
            },
            new Dictionary<string, object?>
            {
                ["img_title"] = pictures + "titulo.png", ["img_badge"] = pictures + "ausente.png", ["color"] = new[] { 16 },
                ["name"] = "Destaques Vida", ["ranking"] = Rows(3, "Tropical", 80, true),
            },
        },
        ["fama"] = new List<object>
        {
            Fama("Canal Bancário"),
            Fama("Agência Paulista"),
        },
    };

    /// <summary>
    /// Only the channel name varies between entries, so a test that opens one of them can tell
    /// which it got by that name alone.
    /// </summary>
    public static Dictionary<string, object?> Fama(string ag) => new()
    {
        ["ag"] = ag,
        ["period_appg"] = "2024-03-01",
        ["appg"] = 1234,
        ["appg_co"] = "Ipê Corretora",
        ["appg_ag"] = "CAMPINAS CENTRO",
        ["period_aprs"] = "2024-02-01",
        ["aprs"] = 1234567.5,
        ["aprs_co"] = "Aurora Seguros",
        ["aprs_ag"] = "SÃO PAULO SUL",
        ["period_csrs"] = "2024-01-01",
        ["csrs"] = 48000000.0,
        ["csrs_co"] = "Farol Seguros",
        ["csrs_ag"] = "CURITIBA NORTE",
    };

    public static string Json(Dictionary<string, object?> answer) => JsonConvert.SerializeObject(answer);

    /// <summary>
    /// The quality of 90 matters for JPEG, while PNG keeps its pixels whatever the number. ToArray
    /// copies the bytes out before the encoded data is disposed.
    /// </summary>
    public static byte[] Picture(int width, int height, SKColor color, SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color);
        using var data = bitmap.Encode(format, 90);
        return data.ToArray();
    }
}
