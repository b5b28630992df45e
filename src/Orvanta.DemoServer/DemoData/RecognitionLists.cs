namespace Orvanta.DemoServer.DemoData;

/// <summary>
/// The lists of the recognition answer as the demo server keeps them: each fixed ranking by its answer key,
/// its size and what its figure counts; the occasional rankings by "group:" and their position.
/// </summary>
public static class RecognitionLists
{
    /// <summary>The key, size and figure range of each fixed ranking ("apolice" is the long one of 500 rows).</summary>
    public static readonly IReadOnlyList<(string Key, int Size, double Min, double Max, bool Cents)> Fixed =
    [
        ("sprint3", 20, 0, 0, false),
        ("sprint6", 20, 0, 0, false),
        ("sprint8", 12, 0, 0, false),
        ("evolucao_pr", 8, 0, 0, false),
        ("evolucao_ex", 6, 0, 0, false),
        ("apolice", 500, 3, 1_800, false),
        ("capital", 30, 250_000, 48_000_000, false),
        ("premio", 30, 12_000, 2_400_000, true),
        ("top_performer", 15, 40_000, 1_600_000, true),
        ("convencao", 30, 20_000, 3_100_000, true),
    ];

    public static string Group(int position) => "group:" + position.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The occasional rankings: name, title and badge picture (names under "pictures/"), colour as the wire
    /// writes it, and rows. One has a missing badge (404), one a title that is no picture and a colour too
    /// short to read, one no rows and its colour as Base64.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, string Title, string Badge, string Color, int Rows)> Groups =
    [
        ("Campeões do Verão", "verao-titulo.png", "selo-ouro.jpg", "[42,124,176]", 12),
        ("Destaques Vida", "vida-titulo.jpg", "ausente.png", "[199,33,84]", 10),
        ("Desafio Digital", "quebrada.png", "selo-prata.png", "[16]", 6),
        ("Ranking Relâmpago", "verao-titulo.png", "selo-ouro.jpg", "\"mqbG\"", 0),
    ];
}
