/*
 * Lays out the player panel and the full-screen view, and stores in the given Videoteca the
 * elements it has to update later. Nothing here plays a video: the buttons and the play toggle
 * call methods of that Videoteca, and the two frame views are left without a player. Build makes
 * the panel first and the full-screen view second, both inactive, as siblings under the same root.
 * Frame, RoundButton and PlayToggle make the pieces it places, and positions inside the column are
 * fixed offsets added up from the top.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// Builds the player panel over the library, hidden: a top bar with the back control, the video area
/// (the frame, the play symbol over a paused video, a note in place of the picture), the controls (play and
/// pause, the position slider, full screen), the title, channel, the link to the video's page and the
/// description; and the full-screen view over everything, with its own frame and the way back.
/// </summary>
public static class VideoScreenBuilder
{
    /// <summary>
    /// Holds an 80-unit button with 24 above and below; the content column starts at this offset.
    /// </summary>
    public const float BarHeight = 128;
    /// <summary>
    /// Holds 80-unit buttons with 16 above and below.
    /// </summary>
    public const float ControlsHeight = 112;

    public static void Build(Element root, Videoteca v)
    {
        var screen = UiKit.Panel(root, "videoScreen", Theme.Background);
        screen.Rect.Stretch();
        // Lets the background take pointer hits, so that a tap beside the controls does not reach
        // the library underneath.
        screen.GetComponent<Image>()!.RaycastTarget = true;
        v.videoScreen = screen;

        var bar = UiKit.Panel(screen, "Bar", Theme.Navy);
        bar.Rect.TopBand(0, BarHeight);
        var barColumn = bar.AddChild("Column");
        UiKit.Column(barColumn.Rect);
        var back = RoundButton(barColumn, "Voltar", MenuIcons.ChevronLeft, SKColors.White.WithAlpha(0x30));
        back.Rect.PlaceTopLeft(24, 24, 80, 80);
        back.OnClick += v.Back;
        var heading = UiKit.Label(barColumn, "Title", VideotecaTexts.Title, Theme.Heading, FontWeight.Bold, SKColors.White);
        heading.Rect.TopBand(24, 80, 128, Theme.Margin);

        var column = screen.AddChild("Column");
        UiKit.Column(column.Rect, BarHeight);
        var video = UiKit.Panel(column, "Video", SKColors.Black);
        video.Rect.TopBand(0, VideotecaLook.VideoHeight);
        v.frameView = Frame(video);
        var playImg = UiKit.Panel(video, "BtnPlayImg", SKColors.Black.WithAlpha(0x80), 70);
        playImg.Rect.Center(140, 140);
        var bigPlay = playImg.AddComponent<Button>();
        bigPlay.TargetGraphic = playImg.GetComponent<Image>();
        // Passes a fixed false, whereas the toggle in the controls passes its new value to the
        // same method.
        bigPlay.OnClick += () => v.PlayBtn(false);
        NavigatorPanelBuilder.Icon(playImg, "Icon", VideotecaIcons.Play, SKColors.White).Rect.Center(72, 72, 6);
        playImg.SetActive(false);
        v.BtnPlayImg = playImg;
        var noteHolder = video.AddChild("Note");
        noteHolder.Rect.Stretch(48, 0, 48, 0);
        var note = UiKit.Label(noteHolder, "Text", "", Theme.Body, FontWeight.Medium, SKColors.White, Alignment.MiddleCenter);
        note.Wrap = true;
        note.RichText = false;
        note.LineSpacing = 1.3f;
        note.Rect.Stretch();
        noteHolder.SetActive(false);
        // Only the text is handed over, while the inactive element is its parent: setting the text
        // shows nothing until the "Note" holder is activated as well.
        v.videoNote = note;

        var controls = UiKit.Panel(column, "Controls", Theme.Surface);
        controls.Rect.TopBand(VideotecaLook.VideoHeight, ControlsHeight);
        v.BtnPlay = PlayToggle(controls);
        // Subscribed after PlayToggle has set the starting state, so building the screen does not
        // call PlayBtn.
        v.BtnPlay.OnValueChanged += v.PlayBtn;
        v.slider = VideoSliderBuilder.Build(controls, v);
        var full = RoundButton(controls, "TelaCheia", VideotecaIcons.Expand, Theme.Navy.WithAlpha(0x14), Theme.Navy);
        // Assumes a column 750 units wide: 750 - 24 - 80 = 646 leaves the same 24 on the right as
        // the play toggle has on the left.
        full.Rect.PlaceTopLeft(750 - 24 - 80, 16, 80, 80);
        full.OnClick += v.FullScreen;

        // Top of the text area; the rows below are offsets from it, so a change to the video's or
        // the controls' height moves them together.
        var infoTop = VideotecaLook.VideoHeight + ControlsHeight;
        v.videoNome = UiKit.Label(column, "videoNome", "", Theme.Heading, FontWeight.Bold, Theme.Ink, Alignment.UpperLeft);
        // Titles come from the playlist, so characters that look like markup are shown as written.
        v.videoNome.RichText = false;
        v.videoNome.Wrap = true;
        v.videoNome.Overflow = TextOverflow.Ellipsis;
        v.videoNome.Rect.TopBand(infoTop + 32, 96, VideotecaLook.Margin, VideotecaLook.Margin);
        v.videoAuthor = RecognitionKit.Plain(UiKit.Label(column, "videoAuthor", "", Theme.Caption, FontWeight.Medium, Theme.InkSoft));
        // The right inset of 320 keeps a long channel name clear of the 280-wide link. Both rows
        // are centred on the same height: 136 + 36 / 2 and 124 + 60 / 2 are both 154.
        v.videoAuthor.Rect.TopBand(infoTop + 136, 36, VideotecaLook.Margin, 320);
        var link = UiKit.TextButton(column, "GotoYoutube", VideotecaTexts.WatchOnSite);
        // Relies on the text button having a child named "Label" with a Text; if that name
        // changes, this throws a null reference while the screen is being built.
        link.Element.Find("Label")!.GetComponent<Text>()!.FontSize = Theme.Caption;
        link.Rect.PlaceTopLeft(750 - VideotecaLook.Margin - 280, infoTop + 124, 280, 60);
        link.OnClick += v.GotoYoutube;
        var divider = UiKit.Panel(column, "Divider", Theme.Divider);
        divider.Rect.TopBand(infoTop + 196, 2, VideotecaLook.Margin, VideotecaLook.Margin);

        var desc = WidgetFactory.ScrollView(column, "Descricao", 0, new Padding(VideotecaLook.Margin, VideotecaLook.Margin, 24, 48));
        // Fills what is left of the column, starting just under the divider, which ends at infoTop
        // + 198; longer descriptions scroll inside it.
        desc.Rect.Stretch(0, 0, 0, infoTop + 200);
        desc.ScrollSensitivity = 90;
        v.videoDesc = UiKit.Label(desc.Content!, "videoDesc", "", Theme.Body, FontWeight.Regular, Theme.Ink, Alignment.UpperLeft);
        v.videoDesc.RichText = false;
        v.videoDesc.Wrap = true;
        v.videoDesc.LineSpacing = 1.35f;
        screen.SetActive(false);

        // Added to the root after the player panel, so it lies over it as a later sibling.
        var fs = UiKit.Panel(root, "fsScreen", SKColors.Black);
        fs.Rect.Stretch();
        fs.GetComponent<Image>()!.RaycastTarget = true;
        v.fsFrameView = Frame(fs);
        var leave = RoundButton(fs, "SairTelaCheia", VideotecaIcons.Shrink, SKColors.White.WithAlpha(0x30));
        // Anchors and pivot all sit in the top right corner, so the offset of -24, -24 moves the
        // button inwards from there at any screen size.
        leave.Rect.AnchorMin = leave.Rect.AnchorMax = new(1, 1);
        leave.Rect.Pivot = new(1, 1);
        leave.Rect.SizeDelta = new(88, 88);
        leave.Rect.AnchoredPosition = new(-24, -24);
        leave.OnClick += v.QFullScreen;
        fs.SetActive(false);
        v.fsScreen = fs;
    }

    /// <summary>
    /// Adds a stretched child that draws the video, leaving the area's own element for the
    /// background and for whatever is placed on top.
    /// </summary>
    private static Platform.Video.VideoView Frame(Element area)
    {
        var frame = area.AddChild("Frame");
        frame.Rect.Stretch();
        var view = frame.AddComponent<Platform.Video.VideoView>();
        // The area's own colour shows until the first picture arrives.
        view.Background = SKColors.Transparent;
        return view;
    }

    /// <summary>
    /// The radius of 44 is half of 88, the largest size used here, which makes that button a full
    /// circle. The caller sets size and position; without an ink the icon is white.
    /// </summary>
    private static Button RoundButton(Element parent, string name, Platform.Rendering.VectorIcon icon, SKColor fill, SKColor? ink = null)
    {
        var e = UiKit.Panel(parent, name, fill, 44);
        var button = e.AddComponent<Button>();
        button.TargetGraphic = e.GetComponent<Image>();
        button.FocusRingCornerRadius = 44;
        NavigatorPanelBuilder.Icon(e, "Icon", icon, ink ?? SKColors.White).Rect.Center(44, 44);
        return button;
    }

    private static Toggle PlayToggle(Element controls)
    {
        var e = UiKit.Panel(controls, "BtnPlay", Theme.Navy, 40);
        e.Rect.PlaceTopLeft(24, 16, 80, 80);
        var toggle = e.AddComponent<Toggle>();
        toggle.TargetGraphic = e.GetComponent<Image>();
        toggle.FocusRingCornerRadius = 40;
        var pause = NavigatorPanelBuilder.Icon(e, "Pause", VideotecaIcons.Pause, SKColors.White);
        pause.Rect.Center(40, 40);
        var play = NavigatorPanelBuilder.Icon(e, "Play", VideotecaIcons.Play, SKColors.White);
        play.Rect.Center(40, 40, 3);
        // The symbol names the action a press will take: on shows pause, off shows play.
        toggle.Graphic = pause.Element;
        toggle.OffGraphic = play.Element;
        // Starts in the off state, with the play symbol, without raising OnValueChanged.
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }
}
