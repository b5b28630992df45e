using Orvanta.Platform.Core;
using static Orvanta.StatementKit;

namespace Orvanta;

/// <summary>Small-company life: quantity and amount, shown only when the statement has either figure.</summary>
internal static class SmallCompanyLifeBlock
{
    public static void Build(Element content, ExtratoView view, VariantLayout layout)
    {
        var card = Card(content, "PmeVida", 206);
        CardTitle(card, "VIDA PME", layout.Palette);
        var quantity = Box(card, "Quantity Area", Inset, 84, 240, 100);
        Caption(quantity, "Label", "Quantidade", 0, 0, 0);
        Figure(quantity, "Value Text", 34, 58, 0, 0, Theme.Heading);
        var value = Box(card, "Value Area", Inset + 280, 84, Inner - 280, 100);
        Caption(value, "Label", "Valor", 0, 0, 0);
        Figure(value, "Value Text", 34, 58, 0, 0, Theme.Heading);
        view.pmeVida = card;

        // Goes with the block; the content's spacing already keeps the gap, so it takes no room of its own.
        var spacer = content.AddChild("PmeVidaSpacer");
        spacer.AddComponent<Platform.Layout.LayoutElement>().IgnoreLayout = true;
        spacer.Rect.SizeDelta = new(CardWidth, 0);
        view.pmeVidaSpacer = spacer;
    }
}
