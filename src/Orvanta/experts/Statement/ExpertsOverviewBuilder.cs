using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using static Orvanta.StatementKit;

namespace Orvanta;

/// <summary>The overview card: the statement date, six portfolio figures in two columns and the partnership start.</summary>
internal static class ExpertsOverviewBuilder
{
    private const float Column = (Inner - 32) / 2;

    public static void Build(Element content, ExpertsOverview g)
    {
        var card = Card(content, "Gestao", 500);
        Title(card, "VISÃO GERAL");
        g.Data2 = Caption(card, "Data2", "", 32, 300, Inset, Theme.InkSoft, FontWeight.Medium, Alignment.MiddleRight);

        g.Vidas_Seguradas = LabelledValue(card, "Vidas_Seguradas", "Vidas seguradas", Inset, 84, Column);
        g.Capital_Segurado = LabelledValue(card, "Capital_Segurado", "Capital segurado (R$)", Inset + Column + 32, 84, Column);
        g.Apolices_Ativas = LabelledValue(card, "Apolices_Ativas", "Apólices ativas", Inset, 196, Column);
        g.Apolices_Canceladas = LabelledValue(card, "Apolices_Canceladas", "Apólices canceladas", Inset + Column + 32, 196, Column);
        g.Persistencia = LabelledValue(card, "Persistencia", "Persistência", Inset, 308, Column);
        g.Inadimplencia = LabelledValue(card, "Inadimplencia", "Inadimplência", Inset + Column + 32, 308, Column);

        Divider(card, 420);
        Caption(card, "ParceriaLabel", "Parceiro Orvanta desde", 442, Inset, 300, Theme.InkSoft, FontWeight.Medium, size: Theme.Caption);
        g.Parceria = Caption(card, "Parceria", "", 442, 300, Inset, Theme.Ink, FontWeight.Bold, Alignment.MiddleRight, Theme.Caption);
    }

    /// <summary>The card's title, in the app's navy (the category look is the band's and the evolution card's).</summary>
    public static Text Title(Element card, string text)
    {
        var dot = UiKit.Panel(card, "TitleDot", Theme.Navy, 6);
        dot.Rect.PlaceTopLeft(Inset, 43, 12, 12);
        return Caption(card, "Title", text, 32, Inset + 24, 300, Theme.Navy, FontWeight.Bold);
    }
}
