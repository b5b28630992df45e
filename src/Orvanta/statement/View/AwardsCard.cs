/*
 * Builds the awards card as two equal columns, new sales and billing, with a thin line between
 * them. One helper makes each column and returns its changing parts, which Build stores in the
 * view's premiacao object for later updates. The badge and the missing-amount block are elements
 * of their own, so each can be shown or hidden without touching the rank.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;
using static Orvanta.StatementKit;

namespace Orvanta;

/// <summary>
/// The award rankings: new sales and billing side by side, each with its position, a badge when it is the
/// brokerage's best ranking and, when something is missing to the award, how much.
/// </summary>
internal static class AwardsCard
{
    private static readonly SKColor Gold = new(0xE0, 0x9A, 0x00);

    public static void Build(Element content, ExtratoView view, VariantLayout layout)
    {
        var p = layout.Palette;
        var card = Card(content, "Premiacao", 336);
        CardTitle(card, "PREMIAÇÃO", p);
        Icon(card, "Trophy", StatementIcons.Trophy, Gold, CardWidth - Inset - 44, 24, 44);
        // This object must exist before Build runs: only its fields are filled here.
        var a = view.premiacao;
        a.Tela = card;
        (a.VN_rnk, a.VN_img_rnk, a.VN_img_dif, a.VN_dif) = Column(card, "VN", "Vendas novas", Inset);
        (a.FAT_rnk, a.FAT_img_rnk, a.FAT_img_dif, a.FAT_dif) = Column(card, "FAT", "Faturamento", Inset + Inner / 2 + 12);
        var split = UiKit.Panel(card, "Split", Theme.Divider);
        split.Rect.PlaceTopLeft(CardWidth / 2, 96, 2, 200);
    }

    /// <summary>
    /// The returned order must match the fields it is unpacked into. Best and Missing share a type,
    /// so swapping them would compile and attach the badge to the wrong field. The name prefixes
    /// the child elements, as in "VN_rnk" and "VN_img_dif".
    /// </summary>
    private static (Text Rank, Element Best, Element Missing, Text Amount) Column(Element card, string name, string title, float x)
    {
        var col = Box(card, name, x, 88, Inner / 2 - 12, 220);
        Caption(col, "Title", title, 0, 0, 0, Theme.InkSoft, FontWeight.Bold, size: Theme.Caption);
        var rank = Figure(col, name + "_rnk", 40, 76, 0, 110, Theme.Display);

        var best = UiKit.Panel(col, name + "_img_rnk", Gold, 20);
        // Starting 124 before the column's right edge with a width of 116 leaves a margin of 8.
        best.Rect.PlaceTopLeft(Inner / 2 - 12 - 124, 56, 116, 40);
        Icon(best, "Star", StatementIcons.Star, Theme.Ink, 12, 8, 24);
        var label = UiKit.Label(best, "Text", "melhor", Theme.Small - 3, FontWeight.Bold, Theme.Ink, Alignment.MiddleLeft);
        label.Rect.Stretch(42, 0, 6, 0);
        Caption(col, "RankLabel", "posição no ranking", 120, 0, 0, Theme.InkSoft, FontWeight.Medium);

        // Flag, label and amount share this box, so hiding it removes all three together. Both
        // texts start at 46, which is 10 past the 36-wide flag.
        var missing = Box(col, name + "_img_dif", 0, 160, Inner / 2 - 12, 56);
        Icon(missing, "Flag", StatementIcons.Flag, Theme.Bad, 0, 8, 36);
        Caption(missing, "Label", "faltam para o prêmio", 0, 46, 0, Theme.InkSoft, FontWeight.Medium, size: Theme.Small - 2);
        var amount = Caption(missing, name + "_dif", "", 24, 46, 0, Theme.Ink, FontWeight.Bold, size: Theme.Caption);
        return (rank, best, missing, amount);
    }
}
