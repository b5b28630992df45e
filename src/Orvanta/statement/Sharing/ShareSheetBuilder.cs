/*
 * Builds the share panel and its toast, both hidden, and wires the buttons to the ShareSheet that
 * later fills and opens them. The sheet sits on a holder stretched over the root, with the overlay
 * and the toast as separate children, so closing the panel leaves the toast free to tell the
 * outcome. Title, status and buttons hang from the card's top or bottom edge, and the preview
 * takes the height left between them.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>Builds the share panel (preview, save, copy, open folder, close) and its toast over a screen.</summary>
public static class ShareSheetBuilder
{
    private const float CardWidth = 640;
    private const float Side = 48;

    public static ShareSheet Build(Element root)
    {
        var holder = root.AddChild("Sharing");
        holder.Rect.Stretch();
        var sheet = holder.AddComponent<ShareSheet>();
        // The sheet's Close is handed over before its panel field is set, which works because
        // Close reads the field only when it runs.
        var (overlay, card) = UiKit.Overlay(holder, "SharePanel", CardWidth, ShareSheet.CardHeight, OverlayClosing.Dismissible, sheet.Close);
        sheet.panel = overlay;
        sheet.card = card.Rect;

        var title = UiKit.Label(card, "Title", "Compartilhar extrato", Theme.Heading, FontWeight.Bold, Theme.Ink, Alignment.MiddleCenter);
        title.Rect.TopBand(36, 56, Side, Side);

        var frame = UiKit.Panel(card, "PreviewFrame", Theme.Background, Theme.Radius);
        // The status band ends 368 + 128 = 496 above the card's foot and the title 92 below its
        // top, so 508 and 112 clear both. The frame is 340 high on a 960 card and 140 on the
        // shortest, 760.
        frame.Rect.Stretch(Side, 508, Side, 112); // the preview gives way when the window is short
        sheet.preview = frame.AddChild("Preview").AddComponent<Image>();
        sheet.preview.PreserveAspect = true;
        sheet.preview.RaycastTarget = false;
        sheet.preview.Rect.Stretch(16, 16, 16, 16);

        sheet.status = UiKit.Label(card, "Status", "", Theme.Caption, FontWeight.Medium, Theme.InkSoft, Alignment.MiddleCenter);
        sheet.status.Wrap = true;
        sheet.status.Overflow = TextOverflow.Ellipsis;
        sheet.status.Rect.BottomBand(368, 128, Side, Side);

        var save = UiKit.PrimaryButton(card, "SaveButton", "Salvar em Imagens", Theme.Navy);
        save.Rect.BottomBand(256, Theme.ButtonHeight, Side, Side);
        save.OnClick += sheet.Save;

        // (640 - 96 - 24) / 2 = 260 for each button; the inset of 48 + 260 + 24 = 332 on the inner
        // side keeps them 24 apart.
        const float half = (CardWidth - 2 * Side - 24) / 2;
        sheet.copyButton = UiKit.PrimaryButton(card, "CopyButton", "Copiar", Theme.Blue);
        sheet.copyButton.Rect.BottomBand(136, Theme.ButtonHeight, Side, Side + half + 24);
        sheet.copyButton.OnClick += sheet.Copy;
        var folder = UiKit.PrimaryButton(card, "FolderButton", "Abrir pasta", Theme.Blue);
        folder.Rect.BottomBand(136, Theme.ButtonHeight, Side + half + 24, Side);
        folder.OnClick += sheet.OpenFolder;

        var close = UiKit.TextButton(card, "CloseShare", "Fechar", Theme.Blue);
        close.Rect.BottomBand(28, 80, Side, Side);
        close.OnClick += sheet.Close;
        overlay.SetActive(false);

        sheet.toast = BuildToast(holder);
        return sheet;
    }

    private static ShareToast BuildToast(Element holder)
    {
        var pill = UiKit.Panel(holder, "ShareToast", Theme.NavyDeep.WithAlpha(0xEE), 28);
        pill.Rect.BottomBand(32, 128, 40, 40);
        var img = pill.GetComponent<Image>()!;
        img.RaycastTarget = false;
        img.ShadowColor = new SKColor(0, 0, 0, 0x40);
        img.ShadowBlur = 18;
        // ShareToast switches its own element on and off, so it must sit on the pill and not on
        // the holder, which also carries the sheet.
        var toast = pill.AddComponent<ShareToast>();
        toast.message = UiKit.Label(pill, "Message", "", Theme.Caption, FontWeight.SemiBold, SKColors.White, Alignment.MiddleCenter);
        toast.message.Wrap = true;
        toast.message.Overflow = TextOverflow.Ellipsis;
        toast.message.Rect.Stretch(32, 12, 32, 12);
        pill.SetActive(false);
        return toast;
    }
}
