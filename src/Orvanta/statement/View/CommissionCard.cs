/*
 * Builds the extra commission card: a plate with the package model, two amounts, and one or two
 * rule blocks below them. The old rule block is built every time, the new one only when the layout
 * asks for both. The two blocks occupy the same rectangle, so SetView must leave just one of them
 * active, which it decides by the statement's date.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using static Orvanta.StatementKit;

namespace Orvanta;

/// <summary>
/// Extra commission: the package model, the commission so far and estimated, and the rule block of the
/// programme in force (before 2020-02-20 the old one, from then the new one with the sales it counts).
/// </summary>
internal static class CommissionCard
{
    public static void Build(Element content, ExtratoView view, VariantLayout layout)
    {
        var p = layout.Palette;
        var card = Card(content, "CommissionCard", 430);
        CardTitle(card, "COMISSÃO EXTRA", p);

        var model = UiKit.Panel(card, "TypeModelo", p.Soft, 22);
        model.Rect.PlaceTopLeft(CardWidth - Inset - 230, 22, 230, 84);
        model.GetComponent<Image>()!.RaycastTarget = false;
        // This text stands until FillYearLayout finds a label for the year and package; if it
        // finds none, the text set here remains.
        view.typeModelo = UiKit.Label(model, "Text", layout.PackageName == "" ? "Pacote 2018" : layout.PackageName, Theme.Caption,
            FontWeight.Bold, p.AccentInk, Alignment.MiddleCenter);
        view.typeModelo.AutoShrink = true;
        view.typeModelo.MinFontSize = 16;
        view.typeModelo.LineSpacing = 0.95f;
        view.typeModelo.Rect.Stretch(12, 4, 12, 4);
        Caption(card, "ModelLabel", "modelo do pacote", 66, Inset, 280, Theme.InkSoft, FontWeight.Medium);
        // Only the "Old" layouts hide the plate by year, through the list FillYearLayout walks;
        // elsewhere it stays visible.
        if (layout.Old) view.toHide2020.Add(model);

        view.ComissaoExtraPorc = LabelledValue(card, "ComissaoExtraPorc", "Até agora", Inset, 132, 290, Theme.Title - 4);
        view.ComissaoExtraExtimado = LabelledValue(card, "ComissaoExtraExtimado", "Estimada no ano", Inset + 320, 132, Inner - 320,
            Theme.Title - 4, p.AccentInk);

        view.oldComiss = RuleBlock(card, "OldComiss", p, "Regra até 19/02/2020",
            "Comissão extra sobre o faturamento da carteira, pela faixa do pacote escolhido.");
        if (layout.Commission == CommissionBlocks.Both)
        {
            // With a sales value the note is left empty, because the figure and its label take the
            // note's place at 40 units down.
            view.newComiss = RuleBlock(card, "NewComiss", p, "Regra a partir de 20/02/2020",
                layout.SalesValue ? "" : "Comissão extra sobre o faturamento, pela faixa atingida do objetivo.");
            if (layout.SalesValue)
            {
                // The lookup depends on the child name "Inner" that RuleBlock gives its content
                // box; renaming it there makes this null and the next line fail.
                var inner = view.newComiss.Find("Inner")!;
                view.valorVendasNovas = Figure(inner, "ValorVendasNovas", 40, 52, 0, 0, Theme.Body + 4);
                Caption(inner, "SalesLabel", "vendas novas consideradas", 44, 0, 0, Theme.InkSoft, FontWeight.Medium,
                    Alignment.MiddleRight);
            }
        }
    }

    /// <summary>
    /// Builds a rule block at a fixed place, so a second call lands exactly on the first. The block
    /// runs from 270 to 398, inside the card's 430.
    /// </summary>
    private static Element RuleBlock(Element card, string name, StatementPalette p, string title, string note)
    {
        var block = UiKit.Panel(card, name, Theme.Background, 20);
        block.Rect.PlaceTopLeft(Inset, 270, Inner, 128);
        block.GetComponent<Image>()!.RaycastTarget = false;
        var inner = Box(block, "Inner", 24, 16, Inner - 48, 100);
        Caption(inner, "Title", title, 0, 0, 0, p.AccentInk, FontWeight.Bold);
        if (note != "")
        {
            var t = UiKit.Label(inner, "Note", note, Theme.Small, FontWeight.Medium, Theme.InkSoft, Alignment.UpperLeft);
            t.Wrap = true;
            // The band from 40 to 100 fills the rest of the 100-high inner box below the title.
            t.Rect.TopBand(40, 60, 0, 0);
        }
        return block;
    }
}
