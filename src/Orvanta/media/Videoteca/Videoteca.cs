using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Device;
using Orvanta.Platform.Video;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The video library: the videos of the user's playlist in a two-column grid with medium thumbnails or a
/// one-column list with large ones, and the player panel of a chosen video. The playlist is asked for once,
/// the first time the library opens; while it loads, when it fails and when it is empty the library says so.
/// </summary>
public sealed partial class Videoteca : Component
{
    public Element? root;
    public Element? container1x1;
    public Element? container2x2;
    public Element? scroll1;
    public Element? scroll2;
    public List<VideoItem> items1 = [];
    public List<VideoItem> items2 = [];

    /// <summary>The large thumbnails have been asked for.</summary>
    public bool bigLoad;

    /// <summary>The layout buttons: the grid's and the list's.</summary>
    public Toggle? gridButton;
    public Toggle? listButton;

    /// <summary>The library's states besides its lists: loading, the failure note with its reason, the empty note.</summary>
    public Element? loading;
    public Element? failure;
    public Text? failureText;
    public Element? empty;

    /// <summary>A short note at the foot of the screen (a video that could not be opened, a page opening outside).</summary>
    public Element? toastPanel;
    public Text? toast;

    /// <summary>Where players come from and addresses open; the device's own unless set.</summary>
    public IVideoPlayers? players;
    public IUrlOpener? opener;

    private bool _asked;
    private bool _built;
    private double _toastUntil;

    internal Database Db => Database.Instance(App) ?? throw new InvalidOperationException("The session store is gone.");

    /// <summary>Shows the library; the first time, asks for the playlist and records the opening.</summary>
    public void Open()
    {
        root?.SetActive(true);
        if (_asked) return;
        _asked = true;
        HookPlayers();
        Db.SendAnalytics("Videoteca", "");
        Reload();
    }

    /// <summary>Asks for the playlist again (the failure note's button).</summary>
    public void Reload()
    {
        SetState(loading);
        Db.LoadVideoteca(loadData);
    }

    /// <summary>
    /// Makes the items of both layouts from the store's playlist, its last video first; a failed request
    /// builds them from the last playlist that loaded in this run, or tells why when there is none.
    /// </summary>
    public void loadData(bool Success)
    {
        App.Log.Debug("teste");
        var playlist = Db.videotecaPlaylist;
        if (!_built && playlist.items.Count > 0 && container1x1 != null && container2x2 != null)
        {
            _built = true;
            for (var key = playlist.items.Count - 1; key >= 0; key--)
            {
                if (playlist.items[key] == null) continue;
                var one = VideoItemBuilder.Build(container1x1, false);
                one.Create(this, key, false);
                items1.Add(one);
                var two = VideoItemBuilder.Build(container2x2, true);
                two.Create(this, key, true);
                items2.Add(two);
            }
        }
        if (_built)
        {
            ShowLayout(true);
            return;
        }
        if (Success)
        {
            SetState(empty);
            return;
        }
        if (failureText != null) failureText.Content = RequestFailures.Message(Db.lastFailure);
        SetState(failure);
    }

    /// <summary>True shows the grid; false the list, asking for the large thumbnails the first time.</summary>
    public void changeScreen(bool _x2)
    {
        if (!_built) return;
        ShowLayout(_x2);
        if (_x2 || bigLoad) return;
        bigLoad = true;
        foreach (var item in items1) item.GetImageBig();
    }

    /// <summary>The back key and the band's back control: the full screen, then the player, then the library.</summary>
    public void Back()
    {
        if (fsScreen?.ActiveSelf == true) QFullScreen();
        else if (videoScreen?.ActiveSelf == true) CloseVideo();
        else root?.SetActive(false);
    }

    /// <summary>Shows <paramref name="text"/> at the foot of the screen for a few seconds.</summary>
    public void Toast(string text)
    {
        if (toast == null || toastPanel == null) return;
        toast.Content = text;
        toastPanel.SetActive(true);
        _toastUntil = App.Clock.Time + 4;
    }

    public override void Update()
    {
        if (toastPanel?.ActiveSelf == true && App.Clock.Time >= _toastUntil)
            toastPanel.SetActive(false);
        FollowPlayer();
    }

    public override void OnDestroy()
    {
        player?.Dispose();
        fsPlayer?.Dispose();
    }

    private void ShowLayout(bool x2)
    {
        SetState(x2 ? scroll2 : scroll1);
        gridButton?.SetIsOnWithoutNotify(x2);
        listButton?.SetIsOnWithoutNotify(!x2);
    }

    private void SetState(Element? shown)
    {
        foreach (var state in new[] { scroll1, scroll2, loading, failure, empty })
            state?.SetActive(state == shown);
    }
}
