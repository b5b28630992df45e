/*
 * Assembles the feed's panel and connects its controls to one Notifications component, which then
 * runs it. Build adds that component first, because the helpers hook its methods to buttons and
 * store labels in its fields. The list and the three other states share one column, and
 * Notifications.ShowState keeps one of them active at a time. The panel is returned hidden with
 * nothing requested; Toca_Animacao shows it and starts the first load. The pop-up is not set here:
 * while popupManager is null, opening a row still reports it seen but shows no message.
 */
using System.Numerics;
using Orvanta.Platform.Animation;
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// Builds the notification feed of the experts scene: a full panel with the bar (back arrow, "Notificações"),
/// the list of message rows with the show-older control below them, and the loading, empty and failure states.
/// </summary>
public static class NotificationsBuilder
{
    public const string RootName = "NotificacoesScreen";
    /// <summary>
    /// Used for both the template card and the VirtualList, so the two agree. The text bands in
    /// NotificationRows are fixed: the lowest starts at 128 and is 34 high, ending at 162 of these
    /// 184.
    /// </summary>
    public const float RowHeight = 184;
    public const float RowSpacing = 16;
    private const float M = 32;

    /// <summary>Builds the hidden panel under <paramref name="root"/>; its bar takes the look of <paramref name="manager"/>'s home when there is one.</summary>
    public static Notifications Build(Element root, ExpertsManager? manager)
    {
        var screen = UiKit.Panel(root, RootName, Theme.Background);
        screen.Rect.Stretch();
        screen.GetComponent<Image>()!.RaycastTarget = true;
        var feed = screen.AddComponent<Notifications>();
        feed.animator = Slide(screen);
        // The back key and the bar's arrow close the panel the same way. Closing only hides it, so
        // the messages already loaded are there when it opens again.
        screen.AddComponent<BackKeyClaim>().onBack = feed.Volta_Animacao;

        Bar(screen, manager, feed);
        var body = screen.AddChild("Body");
        // Keeps the body clear of the bar, which takes the same HeaderHeight at the top.
        body.Rect.Stretch(0, 0, 0, ExpertsScene.HeaderHeight);
        var column = body.AddChild("Column");
        UiKit.Column(column.Rect);
        feed.list = NotificationRows.List(column, feed);
        // Must follow the line above: the control is placed inside the list's scrolled content, so
        // it moves with the rows.
        feed.btnOld = Older(feed.list.Scroll!.Content!, feed);
        feed.loadingState = Loading(column);
        feed.emptyState = Empty(column);
        feed.failedState = Failed(column, feed);
        screen.SetActive(false);
        return feed;
    }

    /// <summary>The panel rises into place as it opens ("Desce" off) and leaves at once when it closes.</summary>
    private static Animator Slide(Element screen)
    {
        var animator = screen.AddComponent<Animator>();
        animator.AddState(Notifications.RestState);
        var rise = animator.AddState(Notifications.RiseState);
        // Starts 96 units off and settles at zero, so the panel's resting place must stay at zero.
        rise.Add(new TweenTrack(screen, TweenProperty.AnchoredPosition, Vector4.Zero, 0.22f, Ease.OutCubic) { From = new Vector4(0, -96, 0, 0) });
        // Opacity travels in the first component, from 0 to 1, and is complete 0.04 seconds before
        // the movement ends.
        rise.Add(new TweenTrack(screen, TweenProperty.Alpha, new Vector4(1, 0, 0, 0), 0.18f, Ease.OutQuad) { From = Vector4.Zero });
        animator.AddTransition(null, Notifications.RiseState, AnimatorCondition.IfNot(Notifications.DownFlag));
        // The resting state has no tracks: Volta_Animacao raises the flag and deactivates the
        // panel in the same call, so there is no closing motion to play.
        animator.AddTransition(Notifications.RiseState, Notifications.RestState, AnimatorCondition.If(Notifications.DownFlag));
        return animator;
    }

    /// <summary>
    /// The background, title and arrow are handed to the manager's lists so they are styled along
    /// with its own. With no manager, the bar keeps the neutral colour and white title given here.
    /// </summary>
    private static void Bar(Element screen, ExpertsManager? manager, Notifications feed)
    {
        var bar = UiKit.Panel(screen, "Bar", ExpertsLook.NeutralTop);
        bar.Rect.TopBand(0, ExpertsScene.HeaderHeight);
        manager?.Menu_TopExtra.Add(bar.GetComponent<Image>()!);
        var inner = bar.AddChild("Inner");
        UiKit.Column(inner.Rect);
        var arrow = BarButton.Add(inner, "BackButton", MenuIcons.ChevronLeft, feed.Volta_Animacao);
        var title = UiKit.Label(inner, "Title", "Notificações", Theme.Heading, FontWeight.Bold, SKColors.White);
        title.Rect.TopBand(72, 56, 128, M);
        manager?.TopTexts.Add(title);
        manager?.TopIcons.Add(arrow);
    }

    /// <summary>The show-older control, at the foot of the list's content, below the last row.</summary>
    private static Element Older(Element content, Notifications feed)
    {
        var e = content.AddChild("btnOld");
        e.Rect.AnchorMin = new(0, 0);
        e.Rect.AnchorMax = new(1, 0);
        e.Rect.Pivot = new(0.5f, 0);
        e.Rect.SizeDelta = new(-2 * M, Theme.ButtonHeight - 8);
        // Sits 40 above the end of the content. Notifications.footerWithControl (160) has to cover
        // this offset plus the button's height, or the control would overlap the last row.
        e.Rect.AnchoredPosition = new(0, 40);
        var bg = e.AddComponent<Image>();
        bg.Color = Theme.Surface;
        // Half the height, which rounds the ends fully; change it together with the height above.
        bg.CornerRadius = (Theme.ButtonHeight - 8) / 2;
        bg.BorderColor = Theme.FieldBorder;
        bg.BorderWidth = 2;
        var button = e.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.OnClick += feed.GetOlder;
        feed.btnOldLabel = UiKit.Label(e, "Label", Notifications.OlderText, Theme.Body, FontWeight.SemiBold, Theme.Blue, Alignment.MiddleCenter);
        feed.btnOldLabel.Rect.Stretch();
        // Stays hidden until ShowMsgs receives a full page, since a shorter one means nothing
        // older is left.
        e.SetActive(false);
        return e;
    }

    /// <summary>
    /// The one state left active here, matching the feed's initial FeedState.Loading.
    /// </summary>
    private static Element Loading(Element parent)
    {
        var state = parent.AddChild("Loading");
        state.Rect.Stretch();
        var spinner = state.AddChild("Spinner").AddComponent<Spinner>();
        spinner.Color = Theme.Blue;
        spinner.Rect.TopCenter(160, 88, 88);
        UiKit.Label(state, "Text", "Carregando notificações…", Theme.Body, FontWeight.Medium, Theme.InkSoft, Alignment.MiddleCenter)
            .Rect.TopBand(272, 56, M, M);
        return state;
    }

    private static Element Empty(Element parent)
    {
        var state = parent.AddChild("Empty");
        state.Rect.Stretch();
        // A corner radius of 72, half of the 144 side, makes the panel a circle. It ends at 288,
        // leaving 32 above the text at 320.
        var disc = UiKit.Panel(state, "Disc", Theme.Divider, 72);
        disc.Rect.TopCenter(144, 144, 144);
        NavigatorPanelBuilder.Icon(disc, "Icon", NotificationIcons.Bell, Theme.InkSoft).Rect.Center(72, 72);
        var text = UiKit.Label(state, "Text", Notifications.EmptyText, Theme.Body, FontWeight.Medium, Theme.InkSoft, Alignment.MiddleCenter);
        text.Wrap = true;
        text.Rect.TopBand(320, 100, M, M);
        state.SetActive(false);
        return state;
    }

    private static Element Failed(Element parent, Notifications feed)
    {
        var state = parent.AddChild("Failed");
        state.Rect.Stretch();
        // Left blank because ShowFailure writes the reason, or a general sentence when there is
        // none, before this state appears. The text wraps since its length varies, and its band
        // ends at 304, above the button at 336.
        feed.failedText = UiKit.Label(state, "Text", "", Theme.Body, FontWeight.Medium, Theme.InkSoft, Alignment.UpperCenter);
        feed.failedText.Wrap = true;
        feed.failedText.LineSpacing = 1.3f;
        feed.failedText.Rect.TopBand(144, 160, M + 16, M + 16);
        var retry = UiKit.PrimaryButton(state, "RetryButton", "Tentar novamente", Theme.Navy);
        retry.Rect.TopBand(336, Theme.ButtonHeight, M + 16, M + 16);
        // Retry ignores a tap while a first load is running; otherwise the new load switches the
        // screen back to the loading state.
        retry.OnClick += feed.Retry;
        state.SetActive(false);
        return state;
    }
}
