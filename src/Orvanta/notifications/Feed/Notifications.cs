using Orvanta.Data;
using Orvanta.Platform.Animation;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The notification feed: the user's messages newest first, one row each, polled for new ones every minute
/// while the panel is shown and paged back to older ones by the show-older control. Every page, whatever its
/// order and whether it repeats messages already shown, is merged by id, so the list stays newest first with
/// each message once. Opening a row shows the whole message in the pop-up and reports it seen once: the seen
/// date is kept on the message, so opening it again sends nothing. Built by <see cref="NotificationsBuilder"/>.
/// </summary>
public sealed partial class Notifications : Component
{
    public static readonly TimeSpan PollEvery = TimeSpan.FromMinutes(1);

    /// <summary>The messages shown, newest (highest id) first, each once.</summary>
    public List<ExNotificacao> Notes { get; } = [];

    public const string DownFlag = "Desce";
    public const string RiseState = "Sobe";
    public const string RestState = "Parado";

    public VirtualList? list;

    /// <summary>Slides the panel in while its flag "Desce" is off.</summary>
    public Animator? animator;
    public Element? btnOld;
    public Comemoracoes? popupManager;

    /// <summary>Lowest and highest message id shown; 0 = none yet.</summary>
    public int min_id;
    public int max_id;

    /// <summary>Local time of the last load request.</summary>
    public DateTime ult_atu;

    private readonly HashSet<int> _reporting = [];
    private bool _started;
    private bool _firstShown;
    private bool _loadingFirst;
    private bool _loadingOld;
    private bool _polling;
    private bool _gone;
    private TimerHandle? _wake;
    private bool _olderFailed;

    /// <summary>True once a first page arrived: the list (or its empty state) is on show.</summary>
    public bool Loaded => _firstShown;

    /// <summary>True while the show-older request is on its way.</summary>
    public bool LoadingOlder => _loadingOld;

    /// <summary>True while any request of the feed is on its way.</summary>
    public bool Busy => _loadingFirst || _loadingOld || _polling || _reporting.Count > 0;

    /// <summary>How many pages were asked for, and how many view reports were sent.</summary>
    public int Requests { get; private set; }
    public int Reports { get; private set; }

    private Database Db => Database.Instance(App) ?? throw new InvalidOperationException("The session store is gone.");

    private DateTime Now => App.Time.GetLocalNow().DateTime;

    /// <summary>Shows the panel; the first time, asks for the newest page.</summary>
    public void Toca_Animacao()
    {
        Element.SetActive(true);
        animator?.SetBool(DownFlag, false);
        animator?.Play(RiseState);
        list?.Refresh();
        if (_started) return;
        _started = true;
        FirstLoad();
    }

    /// <summary>Hides the panel; polling stops until it is shown again.</summary>
    public void Volta_Animacao()
    {
        animator?.SetBool(DownFlag, true);
        Element.SetActive(false);
    }

    /// <summary>Asks for the newest page again (the retry after a failed first load).</summary>
    public void Retry()
    {
        if (!_loadingFirst) FirstLoad();
    }

    /// <summary>Polls for newer messages once a minute while the panel is shown.</summary>
    public override void Update()
    {
        if (!_started) return;
        var now = Now;
        if (_polling || !(ult_atu + PollEvery < now)) return;
        if (!_firstShown || max_id == 0)
        {
            // Nothing to poll after yet: the newest page is asked for again instead.
            if (!_loadingFirst) FirstLoad();
            return;
        }
        ult_atu = now;
        Requests++;
        _polling = true;
        Db.LoadNotificacoes(ShowMsgsNew, 1, max_id);
    }

    /// <summary>The show-older control: the page below the lowest id shown.</summary>
    public void GetOlder()
    {
        if (_loadingOld || min_id == 0) return;
        _loadingOld = true;
        _olderFailed = false;
        Requests++;
        ShowOlderState();
        Db.LoadNotificacoes(ShowMsgsOld, -1, min_id);
    }

    private void FirstLoad()
    {
        _loadingFirst = true;
        ult_atu = Now;
        Requests++;
        if (!_firstShown) ShowState(FeedState.Loading);
        Db.LoadNotificacoes(ShowMsgs, 0, 0);
    }

    /// <summary>The first page: the list, or its empty or failure state; a full page shows the show-older control.</summary>
    public void ShowMsgs(bool success)
    {
        if (_gone) return;
        _loadingFirst = false;
        if (!success)
        {
            if (!_firstShown) ShowFailure();
            return;
        }
        var page = Db.notificacoes ?? [];
        var wasEmpty = Notes.Count == 0;
        Merge(page);
        if (!_firstShown || wasEmpty) btnOld?.SetActive(page.Count >= Database.NotificacoesPage);
        _firstShown = true;
        Redraw();
    }

    /// <summary>Newer messages from a poll, each placed by its id; a failed poll keeps the list and the next comes a minute later.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "The wire protocol's name for the poll's handler.")]
    public void ShowMsgsNew(bool success)
    {
        if (_gone) return;
        _polling = false;
        if (!success) return;
        Merge(Db.notificacoes ?? []);
        Redraw();
    }

    /// <summary>An older page, placed by id below the rest; a short page means there is nothing older.</summary>
    public void ShowMsgsOld(bool success)
    {
        if (_gone) return;
        _loadingOld = false;
        if (success)
        {
            var page = Db.notificacoes ?? [];
            Merge(page);
            if (page.Count < Database.NotificacoesPage) btnOld?.SetActive(false);
        }
        else
        {
            _olderFailed = true;
        }
        Redraw();
    }

    public void RefreshMinMax(int id)
    {
        if (min_id == 0 || id < min_id) min_id = id;
        if (max_id == 0 || id > max_id) max_id = id;
    }

    /// <summary>
    /// Places a message by its id among those shown (highest first). A message already shown is replaced by the
    /// newer copy, which keeps the seen date known here when it brings none.
    /// </summary>
    public void Adicionar(ExNotificacao note)
    {
        ArgumentNullException.ThrowIfNull(note);
        var at = Notes.BinarySearch(note, NewestFirst.Instance);
        if (at >= 0)
        {
            note.data_visualizado ??= Notes[at].data_visualizado;
            Notes[at] = note;
        }
        else
            Notes.Insert(~at, note);
        RefreshMinMax(note.id);
    }

    /// <summary>Shows the whole message in the pop-up and, when it is unread and no report is on its way, reports it seen.</summary>
    public void OpenMessage(ExNotificacao note)
    {
        ArgumentNullException.ThrowIfNull(note);
        if (note.data_visualizado == null && _reporting.Add(note.id))
        {
            Reports++;
            Db.NotificacaoView(ok =>
            {
                _reporting.Remove(note.id);
                if (!ok || _gone) return;
                note.data_visualizado ??= Now;
                list?.Refresh();
            }, note.id);
        }
        popupManager?.ShowMsg(string.IsNullOrWhiteSpace(note.titulo) ? NotificationTexts.Untitled : note.titulo, note.mensagem);
    }

    /// <summary>
    /// While the panel is shown a timer wakes the frame loop each second, so a window that sleeps between
    /// frames still runs the minute's poll on time.
    /// </summary>
    public override void OnEnable() => _wake ??= Element.App?.Scheduler.AddRepeating(1, static () => { });

    public override void OnDisable()
    {
        _wake?.Cancel();
        _wake = null;
    }

    /// <summary>Answers that arrive after the scene was left (a logout) are dropped.</summary>
    public override void OnDestroy()
    {
        _gone = true;
        OnDisable();
    }

    private void Merge(List<ExNotificacao> page)
    {
        foreach (var message in page)
            if (message != null) Adicionar(message);
    }

    private sealed class NewestFirst : IComparer<ExNotificacao>
    {
        public static readonly NewestFirst Instance = new();

        public int Compare(ExNotificacao? x, ExNotificacao? y) => (y?.id ?? 0).CompareTo(x?.id ?? 0);
    }
}
