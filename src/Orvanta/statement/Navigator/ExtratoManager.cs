using System.Globalization;
using Orvanta.Platform.Core;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The statement screen of the main population. A brokerage sees its own statement at once; the insurer's
/// hierarchy drills down a list level by level (directors, managers, executives, brokerages) and opens any
/// brokerage's statement. The lists are the session store's; the level browsed is its <c>extratoStats</c>.
/// Listing, opening, back, years and search live in the partial files beside this one.
/// </summary>
public sealed partial class ExtratoManager : Component
{
    public const string LocationPermission = "android.permission.ACCESS_FINE_LOCATION";
    internal static readonly CultureInfo PtBr = CultureInfo.GetCultureInfo("pt-BR");

    /// <summary>Statement-only mode: <see cref="OpenExtrato"/> opens the statement whatever the level.</summary>
    public bool isCorretora;

    /// <summary>The level listed is the user's own: back closes the screen instead of climbing.</summary>
    public bool canClose;

    /// <summary>Id of the brokerage whose statement is open (0 after a remote search).</summary>
    public int corretora_id;

    /// <summary>Id of the open statement's entry.</summary>
    public int extrato_id;

    /// <summary>"Acumulado até " and the open statement's month, for sharing.</summary>
    public string extrato_periodo = "";

    /// <summary>The entries of the list on show, one per row, in order.</summary>
    public List<ExtratoItem> extratosItem = [];

    /// <summary>Rows of the previous-year kind; no listing here makes them, clearing removes them too.</summary>
    public List<ExtratoItem> extratosItemLast = [];

    public ExtratoView? viewSpecial, viewPrivate, viewPrivate_2, viewPrivate_3, viewPrivate_0;
    public ExtratoView? viewExclusive, viewExclusive_2, viewExclusive_3, viewExclusive_0;
    public ExtratoView? viewGlobal, viewSpecialOld, viewPrivateOld, viewExclusiveOld, viewGlobalOld;

    /// <summary>Builds the panel of a variant that has none yet, the first time one of its statements is opened.</summary>
    public Func<ExtratoVariant, ExtratoView>? viewBuilder;

    public Element? navigatorPanel;

    /// <summary>The rows of the list: only those in view exist, bound to <see cref="extratosItem"/>.</summary>
    public VirtualList? list;
    public Text? listTitle;

    /// <summary>Shown when a level has no rows.</summary>
    public Element? emptyState;

    /// <summary>A small, non-blocking sign that the level below is loading.</summary>
    public Element? listBusy;

    /// <summary>The scroll group that holds the statement panels.</summary>
    public Element? statementContainer;
    public Button? backControl;
    public Element? updatePrompt;
    public Element? loadingPanel;
    public Element? errorPanel;
    public Element? shareSpinner;

    /// <summary>The brokerage package chooser; looked up in the scene when not set.</summary>
    public IPackageChooser? packageChooser;

    /// <summary>Open the screen (<see cref="OpenExtratoView"/>) as soon as it starts.</summary>
    public bool openOnStart;

    private int _pendingLoads;

    private Database Db => Database.Instance(App) ?? throw new InvalidOperationException("The session store is gone.");

    private bool UserIsBrokerage => Db.userData?.user?.role_id == RoleCodes.Brokerage;

    /// <summary>Whether the statement container is on show.</summary>
    public bool StatementOpen => statementContainer?.ActiveSelf == true;

    public override void OnAwake()
    {
        if (list != null) list.Bind = (row, index) => BindRow(row, index, extratosItem);
        if (searchList != null) searchList.Bind = (row, index) => BindRow(row, _searchHits[index], extratosItem_search);
        if (searchField != null) searchField.OnValueChanged += SearchLocal;
    }

    private bool _started;

    public override void OnEnable()
    {
        var level = Db.extratoStats;
        // Before a start that opens the screen, which lists the level anew in the next frame (the navigator is
        // hidden until then), a hierarchy level is not listed twice. A brokerage's is: the start reads it.
        if (openOnStart && !_started && level != AccessLevels.Corretora) return;
        NavigateExtrato(level);
    }

    public override void OnStart()
    {
        _started = true;
        // Location is a device permission on the phone; the desktop has none to ask for.
        Log.Debug("Permissão " + LocationPermission + ": nada a pedir nesta plataforma");
        ResetSearchRows();
        HideListYears();
        if (openOnStart) OpenExtratoView();
    }

    private static void BindRow(Element row, int index, List<ExtratoItem> items)
    {
        if (index < 0 || index >= items.Count) return;
        row.GetComponent<ExtratoRowView>()?.Show(items[index]);
    }

    private void SetStatementVisible(bool visible)
    {
        if (statementBack != null)
            statementBack.buttonAction = Views.FirstOrDefault(v => v != null && v.Element.ActiveSelf)?.closeButton;
        statementContainer?.SetActive(visible);
        if (navigatorBack != null) navigatorBack.Enabled = !visible;
    }

    /// <summary>The back key of the list; switched off while a statement covers it.</summary>
    public AndroidBackButton? navigatorBack;

    /// <summary>The back key of the statement: the close control of the panel on show.</summary>
    public AndroidBackButton? statementBack;

    private void LoadStarted() => listBusy?.SetActive(++_pendingLoads > 0);

    private void LoadEnded()
    {
        _pendingLoads = Math.Max(0, _pendingLoads - 1);
        listBusy?.SetActive(_pendingLoads > 0);
    }
}
