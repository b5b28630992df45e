using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>The row templates of the rankings: a white card with the position disc, the brokerage, its agency and the figure.</summary>
public static class RankingRowBuilder
{
    public const float Gap = 12;

    public static float Height(RankingRow row) => row == RankingRow.Consultant ? 124 : 104;

    /// <summary>An inactive row template of <paramref name="row"/>'s kind under <paramref name="parent"/>.</summary>
    public static Element Build(Element parent, RankingRow row, float margin)
    {
        var height = Height(row);
        var e = parent.AddChild("Row");
        e.Rect.TopBand(0, height, margin, margin);
        var card = e.AddComponent<Image>();
        card.Color = Theme.Surface;
        card.CornerRadius = 20;
        card.RaycastTarget = false;
        var item = e.AddComponent<RankingItem>();

        const float disc = 68;
        var textLeft = 40 + disc + 24;
        if (row == RankingRow.Evolution)
        {
            // No position on these lists: a stripe in the list's colour marks each brokerage.
            var stripe = UiKit.Panel(e, "Stripe", Theme.Grey, 4);
            stripe.Rect.PlaceTopLeft(28, 28, 8, height - 56);
            item.PosBack = stripe.GetComponent<Image>();
            item.PosBack!.RaycastTarget = false;
            textLeft = 60;
        }
        else
        {
            var back = UiKit.Panel(e, "PosBack", Theme.Grey, disc / 2);
            back.Rect.PlaceTopLeft(28, (height - disc) / 2, disc, disc);
            item.PosBack = back.GetComponent<Image>();
            item.PosBack!.RaycastTarget = false;
            item.Pos = RecognitionKit.Plain(UiKit.Label(back, "Pos", "", Theme.Body, FontWeight.Bold, Theme.Ink, Alignment.MiddleCenter));
            item.Pos.Rect.Stretch();
            item.Pos.AutoShrink = true;
            item.Pos.MinFontSize = 16;
        }

        item.Corretora = RecognitionKit.Plain(UiKit.Label(e, "Corretora", "", Theme.Body, FontWeight.SemiBold, Theme.Ink));
        if (row == RankingRow.Consultant)
        {
            // The brokerage has the whole first line; its agency and the figure share the second.
            const float numWidth = 220;
            item.Corretora.Rect.TopBand(18, 46, textLeft, 28);
            item.Agencia = RecognitionKit.Plain(UiKit.Label(e, "Agencia", "", Theme.Caption, FontWeight.Regular, Theme.InkSoft));
            item.Agencia.Rect.TopBand(68, 38, textLeft, 28 + numWidth + 12);
            item.Num = RecognitionKit.Plain(UiKit.Label(e, "Num", "", Theme.Body, FontWeight.Bold, Theme.Ink, Alignment.MiddleRight));
            item.Num.AutoShrink = true;
            item.Num.MinFontSize = 18;
            item.Num.Rect.AnchorMin = item.Num.Rect.AnchorMax = new(1, 1);
            item.Num.Rect.Pivot = new(1, 1);
            item.Num.Rect.SizeDelta = new(numWidth, 38);
            item.Num.Rect.AnchoredPosition = new(-28, -66);
        }
        else
        {
            item.Corretora.Rect.Stretch(textLeft, 0, 28, 0);
        }
        e.SetActive(false);
        return e;
    }
}
