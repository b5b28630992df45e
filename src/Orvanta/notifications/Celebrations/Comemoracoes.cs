using System.Globalization;
using Orvanta.Data;
using Orvanta.Platform.Animation;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The experts area's pop-up layer: one overlay whose animator plays a celebration (the partnership's
/// anniversary, the user's birthday, Christmas, the broker's day), a message card or a ranking-place card,
/// each a named state (<see cref="CelebrationKinds"/>). Made by <see cref="Build"/>; the texts it shows are
/// plain text, never markup. Pop-ups handed to <see cref="Enqueue"/> are shown one after another, each
/// once the one before is closed, so none hides another.
/// </summary>
public sealed class Comemoracoes : Component
{
    private readonly Dictionary<int, Element> _contents = [];
    private readonly Queue<Action> _waiting = new();
    private int _shown = -1;

    /// <summary>The overlay, carrying the animation controller.</summary>
    public Element Popups { get; private set; } = new();
    public Animator Animator { get; private set; } = new();
    public Text PopupTitulo { get; private set; } = new();
    public Text PopupMsg { get; private set; } = new();
    public Text SpotLugar { get; private set; } = new();
    public Text AnosOrvanta { get; private set; } = new();
    public Text AnosOrvanta2 { get; private set; } = new();

    /// <summary>The kind to play (<see cref="CelebrationKinds"/>).</summary>
    public int Valor;

    /// <summary>True while a pop-up the user can see is up.</summary>
    public bool IsShowing => _shown >= 0;

    /// <summary>Raised with the kind that was on screen when it closes (its close control, the back key, a tap beside it).</summary>
    public event Action<int>? Closed;

    /// <summary>Builds the layer under <paramref name="parent"/> (over everything else there) and returns its component.</summary>
    public static Comemoracoes Build(Element parent, Random? random = null) =>
        CelebrationsBuilder.Build(parent, random ?? Random.Shared);

    internal void Wire(Element popups, Animator animator, CelebrationTexts texts, IReadOnlyDictionary<int, Element> contents)
    {
        Popups = popups;
        Animator = animator;
        (PopupTitulo, PopupMsg, SpotLugar, AnosOrvanta, AnosOrvanta2) = texts;
        foreach (var (kind, content) in contents) _contents[kind] = content;
    }

    public void ShowAnimation(int id)
    {
        Valor = id;
        StartAnimations();
    }

    public void ShowMsg(string? Titulo, string? Mensagem)
    {
        PopupTitulo.Content = Titulo ?? "";
        PopupMsg.Content = Mensagem ?? "";
        // A text of several lines or paragraphs reads from the left; a short one stays centred.
        PopupMsg.Alignment = PopupMsg.Content.Contains('\n', StringComparison.Ordinal) || PopupMsg.Content.Length > 160
            ? Orvanta.Platform.Layout.Alignment.UpperLeft : Orvanta.Platform.Layout.Alignment.UpperCenter;
        // A long text scrolls in its card; a new one starts at its top.
        if (PopupMsg.Element.Parent?.Parent?.GetComponent<ScrollRect>() is { } scroll) scroll.ScrollOffset = System.Numerics.Vector2.Zero;
        Valor = CelebrationKinds.Message;
        StartAnimations();
    }

    public void SpotMsg(int Lugar)
    {
        SpotLugar.Content = Lugar.ToString(CultureInfo.InvariantCulture) + "º lugar";
        Valor = CelebrationKinds.RankingPlace;
        StartAnimations();
    }

    public void ShowAnosOrvanta(int anos)
    {
        Valor = CelebrationKinds.Partnership;
        AnosOrvanta.Content = anos.ToString("0", CultureInfo.InvariantCulture);
        AnosOrvanta2.Content = anos == 1 ? "ANO" : "ANOS";
        StartAnimations();
    }

    /// <summary>
    /// Shows the overlay and plays the state of <see cref="Valor"/>, replacing whatever it showed. A kind with
    /// nothing to see (the empty state, or a value outside the table, which plays nothing) leaves the overlay
    /// up but empty and lets taps through; it counts as closed at once, so the next pop-up in line follows.
    /// </summary>
    public void StartAnimations()
    {
        // Over whatever the screen has added beside the layer since it was built.
        Element.SetAsLastSibling();
        Popups.SetActive(true);
        foreach (var (kind, content) in _contents) content.SetActive(kind == Valor);
        Animator.Enabled = true;
        if (CelebrationKinds.StateOf(Valor) is { } state) Animator.Play(state);
        _shown = _contents.ContainsKey(Valor) ? Valor : -1;
        MarkDirty();
        if (_shown < 0) ShowNextWaiting();
    }

    /// <summary>Stops the animation and hides the overlay (its close control).</summary>
    public void StopAnimations()
    {
        var closed = _shown;
        _shown = -1;
        if (Popups.ActiveSelf)
        {
            Animator.Play(CelebrationKinds.NoneState);
            Animator.Enabled = false;
            Popups.SetActive(false);
        }
        MarkDirty();
        if (closed < 0) return;
        Closed?.Invoke(closed);
        ShowNextWaiting();
    }

    /// <summary>Runs <paramref name="show"/> now when nothing is on screen, otherwise once what is there (and what waits before it) has closed.</summary>
    public void Enqueue(Action show)
    {
        ArgumentNullException.ThrowIfNull(show);
        if (IsShowing) _waiting.Enqueue(show);
        else show();
    }

    /// <summary>
    /// Queues the celebration of today (by the app's clock) for <paramref name="user"/>, when one applies: the
    /// partnership's anniversary, the birthday, Christmas, the broker's day, the first that applies. True when one was queued.
    /// </summary>
    public bool ShowCelebrationOfTheDay(ExUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        if (CelebrationOfTheDay.For(user, App.Time.GetLocalNow().DateTime) is not { } today) return false;
        if (today.Kind == CelebrationKinds.Partnership) Enqueue(() => ShowAnosOrvanta(today.Years));
        else Enqueue(() => ShowAnimation(today.Kind));
        return true;
    }

    private void ShowNextWaiting()
    {
        while (!IsShowing && _waiting.TryDequeue(out var next)) next();
    }
}
