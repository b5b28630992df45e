/*
 * Checks that looking up a text on screen leads to the innermost button around it. The scene nests
 * a label in a button and that button in a larger card which is a button too, so both could claim
 * the text.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Platform.Tests.Core;

public sealed class ScreenQueryTests
{
    [Fact]
    public void A_label_inside_a_clickable_card_names_its_own_button_not_the_card()
    {
        Button? card = null, ok = null;
        using var host = UiHost.Create(root =>
        {
            var c = root.AddChild("Card");
            c.Rect.Stretch(40, 40, 40, 40);
            c.AddComponent<Image>().Color = SKColors.White;
            card = c.AddComponent<Button>();
            var b = c.AddChild("OkButton");
            b.Rect.AnchorMin = b.Rect.AnchorMax = new(0.5f, 0);
            b.Rect.SizeDelta = new(200, 80);
            b.Rect.AnchoredPosition = new(0, 60);
            b.AddComponent<Image>().Color = SKColors.Navy;
            ok = b.AddComponent<Button>();
            var label = b.AddChild("Label").AddComponent<Orvanta.Platform.Widgets.Text>();
            label.Content = "Entendi";
            // The label fills the small button, so its whole area lies within both buttons and
            // position alone cannot tell them apart.
            label.Rect.Stretch();
        });

        var target = ScreenQuery.FindTarget(host.App, "Entendi");

        Assert.NotNull(target);
        Assert.Same(ok, target.Value.Element.GetComponent<Button>());
        Assert.Same(ok, ScreenQuery.FindButton(host.App, "Entendi"));
        Assert.NotSame(card, ScreenQuery.FindButton(host.App, "Entendi"));
    }
}
