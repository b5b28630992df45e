/*
 * Builds the card with one dental and one life row and stores their texts in the ExtratoView,
 * which is how other code reaches them after the build. Both rows come from the same helper and
 * differ only in name, label, position and the template set afterwards.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using static Orvanta.StatementKit;

namespace Orvanta;

/// <summary>The dental and life accelerators: what each counted (templated texts) and what each paid.</summary>
internal static class AcceleratorsCard
{
    public static void Build(Element content, ExtratoView view, VariantLayout layout)
    {
        var card = Card(content, "AcceleratorsCard", 400);
        CardTitle(card, "ACELERADORES", layout.Palette);

        var dental = Row(card, "Dental", "Dental", 84, layout.Palette);
        view.dentalInfo = dental.Info;
        view.dentalValeu = dental.Amount;
        // The text still holds its placeholders: {0} goes with the policies and {1} with the
        // lives, so a reworded template must keep that numbering.
        view.dentalInfo.Content = "{0} apólices e {1} vidas no acelerador dental";

        // The dental row's box ends at 84 + 116 = 200; moving a row means moving this line too.
        Divider(card, 214);
        var vida = Row(card, "Vida", "Vida", 234, layout.Palette);
        view.vidaInfo = vida.Info;
        view.vidaValeu = vida.Amount;
        view.vidaInfo.Content = "{0} apólices e {1} vidas no acelerador de vida";

        view.acceleratorNote = Caption(card, "Footnote", "* valor estimado, sujeito à apuração final", 352, Inset, Inset, Theme.InkSoft, FontWeight.Medium).Element;
    }

    private static (Text Info, Text Amount) Row(Element card, string name, string label, float top, StatementPalette p)
    {
        var row = Box(card, name, Inset, top, Inner, 116);
        Caption(row, "Label", label.ToUpperInvariant(), 0, 0, 0, p.AccentInk, FontWeight.Bold);
        var amount = Figure(row, "Amount", 30, 56, 0, 0, Theme.Heading);
        var info = UiKit.Label(row, "Info", "", Theme.Caption - 2, FontWeight.Medium, Theme.InkSoft, Alignment.UpperLeft);
        info.Wrap = true;
        info.Rect.TopBand(88, 36, 0, 0);
        return (info, amount);
    }
}
