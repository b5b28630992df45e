using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// One ranking row: the position on a disc of the ranking's colour, the brokerage, its agency and the figure
/// ranked. Rows are pooled: a row of a long list is filled again for each entry that scrolls into it, so
/// every fill sets every text. Server texts are shown as written, never read as markup.
/// </summary>
public sealed class RankingItem : Component
{
    public Text? Pos;
    public Text? Corretora;
    public Text? Agencia;
    public Text? Num;

    /// <summary>The disc behind the position, in the ranking's colour.</summary>
    public Image? PosBack;

    public void CreateSprint3(int pos, string? corretora) => Fill(RankingKind.Sprint3.Color, pos, corretora, null, null);

    public void CreateSprint6(int pos, string? corretora) => Fill(RankingKind.Sprint6.Color, pos, corretora, null, null);

    public void CreateSprint8(int pos, string? corretora) => Fill(RankingKind.Sprint8.Color, pos, corretora, null, null);

    public void CreateEvolucao(string? corretora, SKColor color) => Fill(color, null, corretora, null, null);

    public void CreateConsultor(int pos, string? corretora, string? agencia, string num, SKColor color) =>
        Fill(color, pos, corretora, agencia, num);

    /// <summary>Fills the row for <paramref name="kind"/> as its template shows it.</summary>
    public void Create(RankingKind kind, ExRankingItem entry)
    {
        switch (kind.Row)
        {
            case RankingRow.Sprint:
                Fill(kind.Color, entry.pos, entry.corretora, null, null);
                break;
            case RankingRow.Evolution:
                CreateEvolucao(entry.corretora, kind.Color);
                break;
            default:
                CreateConsultor(entry.pos, entry.corretora, entry.agencia, kind.Figure(entry.qtd), kind.Color);
                break;
        }
    }

    private void Fill(SKColor color, int? pos, string? corretora, string? agencia, string? num)
    {
        // The position sits on a disc of the ranking's colour, in the ink that reads on it: several of the
        // rankings' colours are too light to be read as text on white.
        if (Pos != null)
        {
            Pos.Content = pos is { } p ? RecognitionFormat.Position(p) : "";
            Pos.Color = Contrast.TextOn(color, SKColors.White);
        }
        if (PosBack != null) PosBack.Color = color;
        if (Corretora != null) Corretora.Content = corretora ?? "";
        if (Agencia != null) Agencia.Content = agencia ?? "";
        if (Num != null) Num.Content = num ?? "";
    }

    public override void OnCloned(IReadOnlyDictionary<Element, Element> map)
    {
        Pos = map.Remap(Pos);
        Corretora = map.Remap(Corretora);
        Agencia = map.Remap(Agencia);
        Num = map.Remap(Num);
        PosBack = map.Remap(PosBack);
    }
}
