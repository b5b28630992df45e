using Orvanta.Platform.Core;
using Orvanta.Platform.Device;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The in-app banner of push messages, for desktops without a notification service: a card at the top of every
/// scene with the message's title and text (plain text: tags in them are shown as typed). Clicking it opens the
/// message (the window comes forward and the app's handler runs); it goes by itself after
/// <see cref="ShowSeconds"/>, or with its close button. A newer message takes the place of the one shown.
/// </summary>
public sealed class PushBanner : Component
{
    public const double ShowSeconds = 8;

    internal Element card = null!;
    internal Text title = null!;
    internal Text body = null!;
    private IPushClient? _push;
    private PushNotice? _shown;
    private TimerHandle? _hide;

    /// <summary>The message on screen, or null.</summary>
    public PushNotice? Shown => _shown;

    /// <summary>The app's banner, put up on a holder that survives scene changes the first time it is asked for.</summary>
    public static PushBanner EnsureIn(App app)
    {
        if (app.FindAll<PushBanner>().FirstOrDefault() is { } banner)
            return banner;
        var holder = new Element("PushBannerHolder");
        banner = holder.AddComponent<PushBanner>();
        PushBannerBuilder.Build(holder, banner);
        app.DontDestroyOnLoad(holder);
        banner._push = app.Services.Push;
        banner._push.InAppNotice += banner.Show;
        return banner;
    }

    public void Show(PushNotice notice)
    {
        _shown = notice;
        title.Content = notice.Title;
        body.Content = notice.Body;
        title.Element.SetActive(notice.Title.Length > 0);
        card.SetActive(true);
        _hide?.Cancel();
        _hide = Invoke(ShowSeconds, Hide);
        MarkDirty();
    }

    /// <summary>The card's click.</summary>
    public void OpenShown()
    {
        if (_shown is not { } notice)
            return;
        Hide();
        _push?.Open(notice);
    }

    public void Hide()
    {
        _hide?.Cancel();
        _hide = null;
        _shown = null;
        card.SetActive(false);
        MarkDirty();
    }

    public override void OnDestroy()
    {
        if (_push != null)
            _push.InAppNotice -= Show;
    }
}
