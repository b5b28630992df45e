/*
 * Turns the Convention figures into what the card shows. The caller sets the number fields first
 * and then calls Show, which reads them and writes to the widgets that ExpertsConventionBuilder
 * wired in. The ranking rows are settled before the rest because the place of the gauges and the
 * card's height depend on how tall the rows end up. Widgets are optional: a null one is skipped.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;
using F = Orvanta.ExpertsStatementFormat;
using G = Orvanta.ExpertsStatementGeometry;

namespace Orvanta;

/// <summary>
/// The brokerage's place in the Convention ranking: the rows around its position, the period's persistence
/// on a ring, the loss of filed proposals on its scale and the CPF count on its bar.
/// </summary>
public sealed class ExpertsConvention : Component
{
    public static readonly SKColor Warning = new(255, 193, 7);

    /// <summary>The warning colour darkened for text on white (the fill itself reads at under 2:1).</summary>
    public static readonly SKColor WarningInk = new(161, 98, 7);

    public Text? Data;
    public Text? Data2;
    public Element? User_Ranking;
    public int Rank;
    public float User_Pontuacao;
    public float First_Pontuacao;
    public float Second_Pontuacao;
    public float Acima_Pontuacao;
    public float Trigesimo_Pontuacao;
    public Text? User_Pontuacao_text;
    public Text? First_Pontuacao_text;
    public Text? Second_Pontuacao_text;
    public Text? Acima_Pontuacao_text;
    public Text? Trigesimo_Pontuacao_text;
    public float Percentage;
    public Image? Circle;
    public Text? Persistencia;
    public float Perda_Protocolada;
    public Text? Perda_Protocolada_Porcentagem;
    public Image? Perda_Protocolada_Barra;
    public float Min_CPF;
    public Text? Min_CPF_Porcentagem;
    public Image? Min_CPF_Barra;

    /// <summary>The gauges below the ranking rows; they follow the rows' height, and the card follows them.</summary>
    public Element? Indicadores;

    public void Show()
    {
        if (User_Ranking?.GetComponent<ConventionRanking>() is { } ranking)
        {
            // The rank goes in before ShowRank, and StackHeight is read only after it, so the
            // gauges are placed by this statement's rows and not by the previous one's.
            ranking.Ranking = Rank;
            ranking.ShowRank();
            if (Indicadores != null)
            {
                // With the rows starting at 92, a stack of height h puts the gauges at 108 + h and
                // makes the card 414 + h tall.
                var top = ExpertsConventionBuilder.RowsTopAt + ranking.StackHeight + 16;
                Indicadores.Rect.PlaceTopLeft(0, top, StatementKit.CardWidth, ExpertsConventionBuilder.IndicatorsHeight);
                Element.Rect.SizeDelta = Element.Rect.SizeDelta with { Y = top + ExpertsConventionBuilder.IndicatorsHeight };
            }
        }
        if (Circle != null) Circle.FillAmount = Percentage;
        if (Persistencia != null) Persistencia.Content = F.PercentToEven(Percentage);

        if (Perda_Protocolada_Barra != null)
        {
            var r = Perda_Protocolada_Barra.Rect;
            // Only X moves; Y stays as built. LossX is used in the scale's design units, and the
            // scale element's own stretch fits it to the card.
            r.AnchoredPosition = new(G.LossX(Perda_Protocolada), r.AnchoredPosition.Y);
        }
        // Strictly above the limit is bad, so a loss equal to the limit keeps the good colours on
        // both figure and dot.
        var lossBad = Perda_Protocolada > G.LossLimit;
        if (Perda_Protocolada_Porcentagem != null)
        {
            Perda_Protocolada_Porcentagem.Content = F.Percent(Perda_Protocolada);
            Perda_Protocolada_Porcentagem.Color = lossBad ? Theme.BadInk : Theme.GoodInk;
        }
        // Found by the child name the builder gives it; under another name the lookup yields null
        // and the dot silently keeps its old colour.
        if (Perda_Protocolada_Barra?.Element.Find("Dot")?.GetComponent<Image>() is { } dot) dot.Color = lossBad ? Theme.Bad : Theme.Good;

        // Strictly below the goal is low, so a count equal to the goal gets the good colours.
        var cpfLow = Min_CPF < G.CpfGoal;
        if (Min_CPF_Barra != null)
        {
            Min_CPF_Barra.Rect.SizeDelta = new(G.CpfBar(Min_CPF), G.CpfBarHeight);
            Min_CPF_Barra.Color = cpfLow ? Warning : Theme.Good;
        }
        if (Min_CPF_Porcentagem != null)
        {
            Min_CPF_Porcentagem.Content = F.Whole(Min_CPF);
            Min_CPF_Porcentagem.Color = cpfLow ? WarningInk : Theme.GoodInk;
        }

        Set(User_Pontuacao_text, User_Pontuacao);
        Set(First_Pontuacao_text, First_Pontuacao);
        Set(Second_Pontuacao_text, Second_Pontuacao);
        Set(Acima_Pontuacao_text, Acima_Pontuacao);
        Set(Trigesimo_Pontuacao_text, Trigesimo_Pontuacao);
    }

    private static void Set(Text? t, float score)
    {
        if (t != null) t.Content = F.Whole(score);
    }
}
