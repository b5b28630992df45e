using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Device;
using Orvanta.Service;

namespace Orvanta;

/// <summary>
/// The company check-in screen: the search (near the position or by name), the place's detail, the open
/// check-in, and the question of the month over them, with a banner for what happens. The open check-in is
/// kept in the preferences until a check-out succeeds, so it survives a restart; one two hours old is checked
/// out when the screen opens. The screen starts hidden and opens by being made visible.
/// </summary>
public sealed partial class CheckinManager : Component
{
    public const int SearchSection = 0;
    public const int DetailSection = 1;
    public const int CheckedInSection = 2;

    /// <summary>How old a check-in is when it is checked out on its own.</summary>
    public static readonly TimeSpan AutoCheckoutAge = TimeSpan.FromHours(2);

    public List<Element> sections = [];
    public List<Element> overlays = [];
    public int sectionIndex;
    public List<CheckinCompany> companies = [];
    public CheckinCompany? selected;
    public CheckinCompany? checkedIn;
    public MonthlyQuestion? monthlyQuestion;
    public string? questionAnswer;
    public int checkId;

    public SearchOptions searchOptions = new();
    public ConfirmOptions confirmOptions = new();
    public QuestionOptions questionOptions = new();
    public CheckoutOptions checkoutOptions = new();
    public NotificationOptions notificationOptions = new();

    /// <summary>The device's position; the app's location service unless set.</summary>
    public ILocationService? location;

    private bool _destroyed;
    private int _visible;

    /// <summary>The app's live screen; found in the live trees when asked before it woke.</summary>
    public static CheckinManager? Instance(App app) => ScreenInstance<CheckinManager>.Get(app, m => !m._destroyed);

    public ILocationService Location => location ??= App.Services.Location;

    internal CheckinService? Service => CheckinService.Instance(App);

    internal CheckinStore Store => new(App.Services.Preferences);

    public bool IsOpen => Element.ActiveInHierarchy;

    public override void OnAwake()
    {
        var current = Instance(App);
        if (current != null && current != this)
        {
            Element.RemoveComponent(this);
            return;
        }
        ScreenInstance<CheckinManager>.Set(App, this);
    }

    public override void OnDestroy()
    {
        _destroyed = true;
        if (Element.App is { } app) ScreenInstance<CheckinManager>.Forget(app, this);
    }

    public void Open() => Element.SetActive(true);

    /// <summary>Hides the screen: its running search stops; requests already sent still end and are stored.</summary>
    public void Close() => Element.SetActive(false);

    public override void OnEnable()
    {
        _visible++;
        HideNotification();
        foreach (var overlay in overlays) overlay.SetActive(false);
        if (Store.HasOpenCheckin) GoCheckOut();
        else GoSearch();
    }

    public override void OnDisable()
    {
        // Stops the search's waits and the banner's timer; a later opening starts afresh.
        _visible++;
        CancelBannerTimer();
        notificationOptions.holder?.SetActive(false);
        if (_locating)
        {
            _locating = false;
            Location.Stop();
        }
    }

    /// <summary>Shows section <paramref name="index"/> alone; false, and nothing changed, for an index out of range.</summary>
    public bool GoSection(int index)
    {
        if (index < 0 || index >= sections.Count)
            return false;
        for (var i = 0; i < sections.Count; i++)
            sections[i].SetActive(i == index);
        sectionIndex = index;
        return true;
    }

    /// <summary>Back: from the checked-in section or the search the screen closes; from the detail, the list again.</summary>
    public void Back()
    {
        if (overlays.Count > 0 && overlays[0].ActiveSelf)
        {
            overlays[0].SetActive(false);
            if (confirmOptions.confirmButton != null) confirmOptions.confirmButton.Interactable = true;
            return;
        }
        if (sectionIndex == DetailSection)
        {
            GoSection(SearchSection);
            searchOptions.map?.Highlight(0);
            return;
        }
        Close();
    }

    /// <summary>A callback that runs only while the screen stays open as it was when the callback was made.</summary>
    private Action WhileOpen(Action action)
    {
        var visible = _visible;
        return () =>
        {
            if (!_destroyed && visible == _visible && IsOpen) action();
        };
    }
}
