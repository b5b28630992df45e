/*
 * Builds a fixed-text card and adds it to the view's toHide2020 list, through which the card can
 * be hidden as a whole; Build itself does not look at the year.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using static Orvanta.StatementKit;

namespace Orvanta;

/// <summary>A note on the rules of the 2018 and 2019 programmes; the panel shows it only for those years.</summary>
internal static class OldProgrammeNote
{
    public static void Build(Element content, ExtratoView view, VariantLayout layout)
    {
        var card = Card(content, "OldProgrammeNote", 184);
        CardTitle(card, "PROGRAMA 2018/2019", layout.Palette);
        var text = UiKit.Label(card, "Text",
            "Valores apurados pelas regras do programa 2018/2019: pacotes Agressivo, Arrojado e Moderado, " +
            "acelerador dental e de vida e verba de marketing.",
            Theme.Caption - 2, Platform.Widgets.FontWeight.Medium, Theme.InkSoft, Alignment.UpperLeft);
        text.Wrap = true;
        text.LineSpacing = 1.25f;
        // The text wraps inside a fixed band from 78 to 174 of a card 184 high, so a longer note
        // needs both heights raised.
        text.Rect.TopBand(78, 96, Inset, Inset);
        view.toHide2020.Add(card);
    }
}
