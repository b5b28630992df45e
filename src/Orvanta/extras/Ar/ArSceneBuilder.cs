/*
 * Assembles the element tree of one group's scene and wires its components together; Build is the
 * entry point and calls the helpers below it. The scene's name is the key to everything: it picks
 * the accent colour, the titles, the video and the printed picture that ArScene, the ImageTarget
 * and the handler work with. Build opens no camera. That happens in ArScene.OnEnable, which
 * attaches the handler and the camera setup wired here; ArScene.Update then keeps the bar's lines
 * current through the references stored on it.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Scenes;
using Orvanta.Platform.Text;
using Orvanta.Platform.Video;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// Builds a group's augmented-reality scene: the camera's picture filling the window, the group's video in a frame
/// laid onto the printed picture, the brokerage card, a top bar with the way back and the picture's source, and
/// the plain message of a device without augmented reality.
/// </summary>
public static class ArSceneBuilder
{
    /// <summary>
    /// Shared by the top bar and the unavailable panel, which leaves this much free so that the bar
    /// and its back button stay in reach. The bar's rows have to fit in it: the lowest, the error
    /// line, starts at 144 and is 36 high, so it ends at 180.
    /// </summary>
    private const float BarHeight = 196;

    /// <summary>
    /// The scene's root must already belong to an app, because the video's address is worked out
    /// from the app's services during the build; without one the build throws.
    /// </summary>
    public static void Build(Scene scene)
    {
        var root = scene.Root;
        var group = scene.Name;
        var accent = Accent(group);
        var ar = root.AddComponent<ArScene>();
        ar.group = group;

        var camera = root.AddChild("Camera");
        camera.Rect.Stretch();
        var view = camera.AddComponent<ArCameraView>();
        ar.view = view;

        var targetElement = root.AddChild("Target");
        targetElement.Rect.Stretch();
        // Comes before the ImageTarget and the VideoController because both need its results: the
        // content element and the video surface inside it.
        var content = Content(targetElement, group, accent, out var surface);
        var target = targetElement.AddComponent<ImageTarget>();
        (target.targetName, target.view, target.content) = (group, view, content);
        target.aboveHeightMm = InfographicCardBuilder.HeightMm;
        ar.target = target;

        // Built after the target, since the card is given target.above to follow. The card's own
        // element must carry a CardPlacement, or the build throws here.
        var card = InfographicCardBuilder.Build(root, accent);
        card.target = target.above;
        card.Element.GetComponent<CardPlacement>()!.view = view;

        var video = targetElement.AddComponent<VideoController>();
        video.surface = surface;
        video.url = VideoUrl(scene.Root.App!.Services, group);
        // The group's name has to match the picture's name in the target set, apart from case, or
        // the handler ignores the session's news.
        var handler = targetElement.AddComponent<ArTargetEventHandler>();
        (handler.targetName, handler.content, handler.video, handler.canvases) = (group, content, video, card.Element);
        ar.handler = handler;
        ar.cameraSetup = root.AddComponent<ArCameraSetup>();

        TopBar(root, ar, group);
        Unavailable(root, ar);
        // Goes to the same scene as ArScene.Back, so a change of destination has to be made in
        // both places.
        var back = root.AddComponent<AndroidBackButton>();
        back.backType = AndroidBackButton.BackType.Scene;
        back.sceneToGo = SceneNames.Menu;
    }

    /// <summary>
    /// The group's video: the copy the group-video panel keeps in the data folder when there is one, else the
    /// group-video folder's address (which the demo server serves).
    /// </summary>
    public static string VideoUrl(DeviceServices services, string group)
    {
        // The name is looked up in lower case, so the scene "Private" asks for "private". A group
        // without a video file gives an empty address.
        var file = GroupVideoFiles.FileName(group.ToLowerInvariant());
        if (file == null) return "";
        var kept = Path.Combine(services.DataDir, file);
        // The disk is checked once, while the scene is being built, so a copy saved afterwards is
        // only picked up by the next build.
        return File.Exists(kept) ? kept : VideoSettings.GroupFolder(services) + file;
    }

    /// <summary>What lies on the printed picture: a frame in the group's colour with its name and the video.</summary>
    private static Element Content(Element parent, string group, SKColor accent, out Element surface)
    {
        var content = UiKit.Panel(parent, "Content", accent.WithAlpha(0xB0), 36);
        content.Rect.Center(600, 848);
        var title = UiKit.Label(content, "Title", ProgrammeTitle(group), Theme.Title, FontWeight.Bold,
            Contrast.TextOn(accent, SKColors.White), Alignment.MiddleCenter);
        title.Rect.TopBand(40, 72, 32, 32);
        // At 552 wide inside a 600 wide frame, the video leaves 24 of the frame's colour on each
        // side; 552 by 310 is close to 16:9.
        surface = content.AddChild("Video");
        surface.Rect.Center(552, 310, 0, 40);
        var videoView = surface.AddComponent<VideoView>();
        videoView.CornerRadius = 20;
        var caption = UiKit.Label(content, "Caption", ArTexts.VideoCaption(ProgrammeTitle(group)), Theme.Body, FontWeight.SemiBold, Contrast.TextOn(accent, SKColors.White), Alignment.MiddleCenter);
        caption.Rect.BottomBand(220, 48, 32, 32);
        var mark = UiKit.Logo(content, "Logo", Contrast.TextOn(accent, SKColors.White), Theme.Gold);
        mark.Rect.BottomBand(56, 120);
        return content;
    }

    /// <summary>
    /// Hands ArScene its source line, error line and hint, which it goes on updating or hiding
    /// while the session runs.
    /// </summary>
    private static void TopBar(Element root, ArScene ar, string group)
    {
        var bar = UiKit.Panel(root, "TopBar", new SKColor(0x06, 0x1A, 0x30, 0xC8));
        bar.Rect.TopBand(0, BarHeight);
        BarButton.Add(bar, "BackButton", ArIcons.Back, ar.Back, top: 20);
        var title = UiKit.Label(bar, "Title", ProgrammeTitle(group), Theme.Heading, FontWeight.Bold, SKColors.White);
        title.Overflow = TextOverflow.Ellipsis;
        title.Rect.TopBand(40, 56, 128, 32);
        var source = UiKit.Label(bar, "Source", ArTexts.OpeningCamera, Theme.Caption, FontWeight.Medium, new SKColor(0xD5, 0xDC, 0xE6));
        source.Overflow = TextOverflow.Ellipsis;
        source.Rect.TopBand(104, 36, 128, 32);
        ar.sourceLine = source;
        // Hidden while empty; ArScene switches it on only when there is an error text to show.
        var error = UiKit.Label(bar, "CameraError", "", Theme.Caption, FontWeight.SemiBold, new SKColor(0xFF, 0xB4, 0xA8));
        error.Overflow = TextOverflow.Ellipsis;
        error.Rect.TopBand(144, 36, 128, 32);
        error.Element.SetActive(false);
        ar.errorLine = error;

        // The whole band is handed over, not just its label, so that hiding the hint also removes
        // its background.
        var hintBand = UiKit.Panel(root, "Hint", new SKColor(0x06, 0x1A, 0x30, 0xC8), 40);
        hintBand.Rect.BottomBand(48, 80, 48, 48);
        var hint = UiKit.Label(hintBand, "Text", ArTexts.Hint(group),
            Theme.Caption, FontWeight.SemiBold, SKColors.White, Alignment.MiddleCenter);
        hint.AutoShrink = true;
        hint.MinFontSize = Theme.Small - 4;
        hint.Rect.Stretch(24, 0, 24, 0);
        ar.hint = hintBand;
    }

    /// <summary>
    /// Stays hidden until ArScene.ShowUnavailable writes the reason into the message and activates
    /// the panel, either because the device has no augmented reality or because the session failed
    /// to start.
    /// </summary>
    private static void Unavailable(Element root, ArScene ar)
    {
        var panel = UiKit.Panel(root, "Unavailable", Theme.Background);
        panel.Rect.Stretch(0, 0, 0, BarHeight);
        var icon = NavigatorPanelBuilder.Icon(panel, "Icon", ArIcons.Camera, Theme.InkSoft);
        icon.Rect.Center(128, 128, 0, 160);
        var text = UiKit.Label(panel, "Message", "", Theme.Body, FontWeight.Medium, Theme.Ink, Alignment.MiddleCenter);
        text.Wrap = true;
        text.Rect.Center(620, 200, 0, -10);
        ar.unavailableText = text;
        var back = UiKit.PrimaryButton(panel, "VoltarButton", ArTexts.Back);
        back.Element.Rect.Center(360, Theme.ButtonHeight, 0, -200);
        back.OnClick += ar.Back;
        panel.SetActive(false);
        ar.unavailable = panel;
    }

    public static string ProgrammeTitle(string group) => "Programa " + group;

    /// <summary>
    /// A scene name other than these three still builds, in navy.
    /// </summary>
    private static SKColor Accent(string group) => group switch
    {
        SceneNames.Private => Theme.Private,
        SceneNames.Exclusive => Theme.Exclusive,
        SceneNames.Special => Theme.Special,
        _ => Theme.Navy,
    };
}
