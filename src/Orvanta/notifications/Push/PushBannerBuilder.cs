/*
 * Assembles the hidden card that `PushBanner` later fills and shows. `Build` creates the elements
 * under the holder, wires the card's click to `OpenShown` and the close control to `Hide`, then
 * hands card, title and body to the banner's fields. `PushBanner.EnsureIn` calls it before
 * subscribing `Show` to notices, because `Show` uses those fields directly.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>Builds the push banner: a white card over the top of the screen with a bell, the title, the text and a close button.</summary>
internal static class PushBannerBuilder
{
    /// <summary>
    /// The text bands are fixed numbers that must fit in this: caption 20 to 52, title 54 to 98,
    /// body 100 to 168.
    /// </summary>
    private const float Height = 184;

    public static void Build(Element holder, PushBanner banner)
    {
        var card = UiKit.Panel(holder, "PushBanner", Theme.Surface, Theme.Radius);
        var image = card.GetComponent<Image>()!;
        image.ShadowColor = new SKColor(0x06, 0x1A, 0x30, 0x50);
        image.ShadowBlur = 24;
        image.ShadowOffset = new(0, 8);
        card.Rect.TopCenter(Theme.Margin / 2, Theme.ColumnWidth - Theme.Margin, Height);
        var open = card.AddComponent<Button>();
        open.TargetGraphic = image;
        open.OnClick += banner.OpenShown;

        var accent = UiKit.Panel(card, "Accent", Theme.Gold, 4);
        // Follows the card's height, 28 clear above and below: 184 - 56 = 128.
        accent.Rect.PlaceTopLeft(24, 28, 8, Height - 56);
        var caption = UiKit.Label(card, "From", "Orvanta Incentivos · agora", Theme.Small, FontWeight.SemiBold, Theme.InkSoft);
        caption.Rect.TopBand(20, 32, 56, 96);
        var title = UiKit.Label(card, "Title", "", Theme.Body, FontWeight.Bold, Theme.Ink);
        title.RichText = false;
        title.AutoShrink = true;
        title.Rect.TopBand(54, 44, 56, 96);
        var body = UiKit.Label(card, "Body", "", Theme.Caption, FontWeight.Regular, Theme.Ink, Alignment.UpperLeft);
        body.RichText = false;
        body.Wrap = true;
        // Wrapped text taller than the 68-unit band is cut there instead of spilling past the
        // card.
        body.ClipToBox = true;
        body.Rect.TopBand(100, 68, 56, 40);

        // The same round close control as the celebration cards.
        CelebrationsBuilder.CloseControl(card, banner.Hide, onDark: false);

        banner.card = card;
        banner.title = title;
        banner.body = body;
        // Stays hidden until `Show` activates it for a notice.
        card.SetActive(false);
    }
}
