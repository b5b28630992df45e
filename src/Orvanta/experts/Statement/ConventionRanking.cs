using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using G = Orvanta.ExpertsStatementGeometry;

namespace Orvanta;

/// <summary>
/// The rows around the brokerage's Convention position: its own row always, and beside it the first, the
/// second, the place above or the 30th as <see cref="ExpertsStatementGeometry.RowsFor"/> decides. The rows
/// shown are stacked from the top in ranking order, the brokerage's own row where its position puts it.
/// </summary>
public sealed class ConventionRanking : Component
{
    public const float RowHeight = 76;
    public const float RowGap = 10;

    public Element? Seu_Ranking;
    public Element? primeiro_Ranking;
    public Element? segundo_Ranking;
    public Element? Ranking_Acima;
    public Element? Ranking_30;
    public int Ranking;
    public Text? Rank;

    /// <summary>The place label of the row above the brokerage ("2º" for the third).</summary>
    public Text? Acima_Posicao;

    /// <summary>How many rows the last <see cref="ShowRank"/> stacked.</summary>
    public int RowsShown { get; private set; }

    public void ShowRank()
    {
        if (Rank != null) Rank.Content = ExpertsStatementFormat.Position(Ranking);
        if (Acima_Posicao != null) Acima_Posicao.Content = ExpertsStatementFormat.Position(Ranking - 1);
        var rows = G.RowsFor(Ranking);
        Seu_Ranking?.SetActive(true);
        primeiro_Ranking?.SetActive(rows.HasFlag(RankRows.First));
        segundo_Ranking?.SetActive(rows.HasFlag(RankRows.Second));
        Ranking_Acima?.SetActive(rows.HasFlag(RankRows.Above));
        Ranking_30?.SetActive(rows.HasFlag(RankRows.Thirtieth));

        // The first place leads its own comparison; every other position follows the rows above it.
        Element?[] order = Ranking == 1
            ? [Seu_Ranking, segundo_Ranking]
            : [primeiro_Ranking, Ranking_30, Ranking_Acima, Seu_Ranking];
        var y = 0f;
        RowsShown = 0;
        foreach (var row in order)
        {
            if (row is not { ActiveSelf: true }) continue;
            row.Rect.PlaceTopLeft(0, y, StatementKit.Inner, RowHeight);
            y += RowHeight + RowGap;
            RowsShown++;
        }
    }

    /// <summary>The height the stacked rows take.</summary>
    public float StackHeight => RowsShown == 0 ? 0 : RowsShown * (RowHeight + RowGap) - RowGap;
}
