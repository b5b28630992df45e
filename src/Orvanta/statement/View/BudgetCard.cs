/*
 * Builds the budget card and stores its texts on the view for SetView and FillCommissionAndBudget
 * to fill. A layout without a balance gets one wide "used" figure, and verbaSaldo stays null.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using static Orvanta.StatementKit;

namespace Orvanta;

/// <summary>The marketing budget: its title, total, amount used, balance and whether the card was used.</summary>
internal static class BudgetCard
{
    public static void Build(Element content, ExtratoView view, VariantLayout layout)
    {
        var p = layout.Palette;
        var card = Card(content, "BudgetCard", 300);
        view.verbaZu = CardTitle(card, "VERBA", p);
        // Replaces the band CardTitle gave the title, so that its right inset of 300 leaves room
        // for the 260-wide pill on the same row.
        view.verbaZu.Rect.TopBand(32, Theme.Small * 1.6f, Inset + 24, 300);
        view.utilizado = Pill(card, "Utilizado", "-", p.Soft, p.AccentInk, CardWidth - Inset - 260, 26, 260, 46);

        view.verbaTotal = Caption(card, "VerbaTotal", "", 86, Inset, Inset, Theme.Ink, FontWeight.Bold, size: Theme.Body);
        Divider(card, 146);
        // With a balance the first figure is 290 wide and the second starts at 320, a gap of 30.
        var width = layout.BudgetBalance ? 290 : Inner;
        view.verbaUtilizada = LabelledValue(card, "VerbaUtilizada", "Utilizada", Inset, 170, width, Theme.Heading);
        if (layout.BudgetBalance)
            view.verbaSaldo = LabelledValue(card, "VerbaSaldo", "Saldo", Inset + 320, 170, Inner - 320, Theme.Heading, p.AccentInk);
    }
}
