/*
 * Assembles a dismissible card with picture, status, progress and buttons, and ties it to the
 * component that plays into it. GroupVideo and IntroVideo each create that component first,
 * because its StopVideo is the close action the shared Panel method needs, and then hand it the
 * finished, inactive panel. IntroButton and GroupButtons add the buttons that call PlayVideo on
 * those components, so they take the component as an argument and come after it.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Video;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>Builds the menu's video panels: the group video (downloaded once, closing itself at the end) and the intro video.</summary>
public static class VideoPanelBuilder
{
    private const float CardWidth = 680;
    private const float PictureWidth = 600;
    /// <summary>
    /// 16:9, so 600 wide gives 337.5 high; the rows below the picture are placed from this value.
    /// </summary>
    private const float PictureHeight = PictureWidth * 9 / 16;
    private const float CardHeight = 760;

    /// <summary>The group video's panel and its component, hidden until asked for.</summary>
    public static LoadVideos GroupVideo(Element root)
    {
        var loader = root.AddComponent<LoadVideos>();
        // The loader has no panel yet when its StopVideo is passed, which works because the
        // delegate is bound to the loader itself and reads its fields only when called.
        var panel = Panel(root, "GroupVideoPanel", loader.StopVideo);
        loader.videoPanel = panel;
        loader.progress = panel.progress;
        panel.Element.AddComponent<CloseVideoAuto>();
        return loader;
    }

    /// <summary>The intro video's panel and its component, hidden until asked for.</summary>
    public static StartVideoManager IntroVideo(Element root)
    {
        var manager = root.AddComponent<StartVideoManager>();
        manager.panel = Panel(root, "IntroVideoPanel", manager.StopVideo);
        return manager;
    }

    /// <summary>A button that opens the intro video, for a column of the home.</summary>
    public static Button IntroButton(Element column, StartVideoManager intro, float top)
    {
        var button = UiKit.TextButton(column, "IntroVideoButton", "Assistir ao vídeo de apresentação", Theme.Blue);
        button.Rect.TopBand(top, 80, Theme.Margin, Theme.Margin);
        button.OnClick += intro.PlayVideo;
        return button;
    }

    /// <summary>"Assistir ao vídeo" on the banners of the groups that have a video.</summary>
    public static void GroupButtons(IEnumerable<LayoutObject> banners, LoadVideos loader)
    {
        foreach (var banner in banners)
        {
            // Banners without an element and those of other groups get no button.
            if (banner.element == null || banner.userGroup is not (LayoutManager.GroupId.Private or LayoutManager.GroupId.Exclusive
                or LayoutManager.GroupId.Special)) continue;
            var button = UiKit.TextButton(banner.element, "VideoButton", "Assistir ao vídeo", Theme.Blue);
            // Anchored to the banner's right edge over its full height: the size of 260 by 0 means
            // 260 wide and exactly as tall as the banner.
            button.Rect.AnchorMin = new(1, 0);
            button.Rect.AnchorMax = new(1, 1);
            button.Rect.Pivot = new(1, 0.5f);
            button.Rect.SizeDelta = new(260, 0);
            button.Rect.AnchoredPosition = new(0, 0);
            // The click tells the loader nothing about which banner was pressed; all the buttons
            // share this one handler.
            button.OnClick += loader.PlayVideo;
        }
    }

    private static VideoPanel Panel(Element root, string name, Action close)
    {
        // The close action goes to the overlay for its own ways of dismissal and again to the
        // "Fechar" button below, so both end in the owner's StopVideo.
        var (overlay, card) = UiKit.Overlay(root, name, CardWidth, CardHeight, OverlayClosing.Dismissible, close);
        var panel = overlay.AddComponent<VideoPanel>();
        panel.title = UiKit.Label(card, "Title", "", Theme.Heading, FontWeight.Bold, Theme.Ink, Alignment.MiddleCenter);
        panel.title.Overflow = TextOverflow.Ellipsis;
        panel.title.Rect.TopBand(36, 52, 40, 40);

        var picture = UiKit.Panel(card, "Picture", SKColors.Black, 16);
        picture.Rect.TopCenter(112, PictureWidth, PictureHeight);
        var surface = picture.AddChild("Surface");
        surface.Rect.Stretch();
        panel.view = surface.AddComponent<VideoView>();
        panel.view.CornerRadius = 16;

        panel.status = UiKit.Label(card, "Status", "", Theme.Body, FontWeight.SemiBold, Theme.InkSoft, Alignment.MiddleCenter);
        panel.status.Wrap = true;
        panel.status.Overflow = TextOverflow.Ellipsis;
        panel.status.Rect.TopBand(112 + PictureHeight + 16, 64, 40, 40);

        var track = UiKit.Panel(card, "ProgressTrack", Theme.Divider, 6);
        track.Rect.TopBand(112 + PictureHeight + 92, 12, 80, 80);
        var fill = UiKit.Panel(track, "Fill", Theme.Blue, 6).GetComponent<Image>()!;
        // The fill covers the whole track, and FillAmount alone decides how much shows from the
        // left; VideoPanel.ShowProgress sets it.
        fill.Rect.Stretch();
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0;
        panel.progress = fill;
        panel.progressTrack = track;

        panel.retryButton = UiKit.PrimaryButton(card, "RetryButton", "Tentar de novo", Theme.Navy);
        panel.retryButton.Rect.TopBand(CardHeight - 188, 88, 64, 64);
        var closeButton = UiKit.TextButton(card, "CloseButton", "Fechar", Theme.Blue);
        closeButton.Rect.TopBand(CardHeight - 92, 80, 64, 64);
        closeButton.OnClick += close;
        panel.card = card;
        panel.closeButton = closeButton;
        panel.fullHeight = CardHeight;
        // Distance between the two button rows: retry starts at 760 - 188 = 572 and close at 760 -
        // 92 = 668. Without retry, VideoPanel.Fit shortens the card to 664 and close moves up to
        // 572, into the retry button's place. Fit repeats the 92 and 80 used here, so change them
        // together.
        panel.buttonRow = 96;
        overlay.SetActive(false);
        return panel;
    }
}
