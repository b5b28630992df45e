using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using static Orvanta.StatementKit;

namespace Orvanta;

/// <summary>The overview card: the statement date, six portfolio figures in two columns and the partnership start.</summary>
internal static class ExpertsOverviewBuilder
{
    private const float Column = (Inner - 32) / 2;

    /// <summary>The card's height with the partnership row, and without it (no start date on record).</summary>
    public const float FullHeight = 500;
    public const float ShortHeight = 430;

    public static void Build(Element content, ExpertsOverview g)
    {
        var card = Card(content, "Gestao", FullHeight);
        Title(card, "VISÃO GERAL");
        g.Data2 = Caption(card, "Data2", "", 32, 300, Inset, Theme.InkSoft, FontWeight.Medium, Alignment.MiddleRight);

        g.Vidas_Seguradas = LabelledValue(card, "Vidas_Seguradas", "Vidas seguradas", Inset, 84, Column);
        g.Capital_Segurado = LabelledValue(card, "Capital_Segurado", "Capital segurado (R$)", Inset + Column + 32, 84, Column);
        g.Apolices_Ativas = LabelledValue(card, "Apolices_Ativas", "Apólices ativas", Inset, 196, Column);
        g.Apolices_Canceladas = LabelledValue(card, "Apolices_Canceladas", "Apólices canceladas", Inset + Column + 32, 196, Column);
        g.Persistencia = LabelledValue(card, "Persistencia", "Persistência", Inset, 308, Column);
        g.Inadimplencia = LabelledValue(card, "Inadimplencia", "Inadimplência", Inset + Column + 32, 308, Column);

        var row = Box(card, "ParceriaRow", 0, 420, CardWidth, FullHeight - 420);
        Divider(row, 0);
        Caption(row, "ParceriaLabel", "Parceiro Orvanta desde", 22, Inset, 300, Theme.InkSoft, FontWeight.Medium, size: Theme.Caption);
        g.Parceria = Caption(row, "Parceria", "", 22, 300, Inset, Theme.Ink, FontWeight.Bold, Alignment.MiddleRight, Theme.Caption);
    }

    /// <summary>The card's title, in the app's navy (the category look is the band's and the evolution card's).</summary>
    public static Text Title(Element card, string text)
    {
        var dot = UiKit.Panel(card, "TitleDot", Theme.Navy, 6);
        dot.Rect.PlaceTopLeft(Inset, 43, 12, 12);
        return Caption(card, "Title", text, 32, Inset + 24, 300, Theme.Navy, FontWeight.Bold);
    }
}
