using System.Globalization;
using Orvanta.Data;
using Orvanta.Platform.Logging;

namespace Orvanta;

public sealed partial class ExtratoManager
{
    /// <summary>The screen's entry point: a brokerage's own statement, or the hierarchy's list of its level.</summary>
    public void OpenExtratoView()
    {
        var db = Db;
        if (isCorretora)
        {
            // Without a first brokerage there is no statement to open, and the return also skips
            // the listing at the end.
            if (db.extratos.Count == 0 || db.extratos[0] == null) return;
            var user = db.userData?.user;
            Log.Debug("Pacotes: " + user?.pacotes);
            // The special group needs no package; other brokerages need a non-blank pacotes. A
            // missing user fails both tests and goes to the package chooser.
            if (user?.group_zu == ProgrammeGroups.Special || !string.IsNullOrWhiteSpace(user?.pacotes))
                OpenExtratoDirect();
            else
                OpenPackages();
        }
        else
        {
            navigatorPanel?.SetActive(true);
            // Drops rows already listed, for instance by OnEnable, because NavigateExtrato below
            // appends and would show them twice.
            ClearExtratos(true);
        }
        NavigateExtrato(db.extratoStats);
    }

    /// <summary>Opens the statement of the first brokerage of this year's list.</summary>
    public void OpenExtratoDirect()
    {
        var db = Db;
        if (db.extratos.Count == 0 || db.extratos[0] == null) return;
        // The id and both region texts are read only on the person path, so neutral values do for
        // a statement.
        OpenExtrato(db.extratos[0], 0, "", true, "");
    }

    /// <summary>
    /// At the brokerage level (or in statement-only mode) opens <paramref name="extrato"/>'s statement,
    /// shown when <paramref name="open"/>; at a person level loads the level below person <paramref name="id"/>.
    /// </summary>
    public void OpenExtrato(ExtratoData? extrato, int id, string directorRegion, bool open, string regiao)
    {
        ResetView();
        var db = Db;
        if (isCorretora || db.extratoStats == AccessLevels.Executivo)
        {
            if (extrato?.entries is not { Count: > 0 } entries || entries[0] is not { } entry) return;
            if (StatementVariants.For(entry) is var (variant, group))
            {
                db.extratoID = group;
                if (ViewFor(variant) is { } view)
                {
                    view.Element.SetActive(open);
                    view.SetView(extrato);
                }
            }
            SetStatementVisible(open);
            if (!UserIsBrokerage) isCorretora = false;
            corretora_id = extrato.id;
            _openedBySearch = db.extratoDireto.Count > 0 && ReferenceEquals(db.extratoDireto[0], extrato);
            ShowQuestionOf(entry, open);
            SetupStatementYears(extrato, entry);
            extrato_id = entry.id;
            extrato_periodo = "Acumulado até " + string.Format(PtBr, "{0:MMMM/yyyy}", entry.period);
            return;
        }
        var level = db.extratoStats;
        _lastPersonTap = () =>
        {
            if (Db.extratoStats == level) OpenExtrato(null, id, directorRegion, false, regiao);
        };
        switch (db.extratoStats)
        {
            case AccessLevels.Admin:
                backControl?.Element.SetActive(true);
                LoadStarted();
                db.LoadDiretoresData(OnDiretoresLoaded, id, directorRegion);
                break;
            case AccessLevels.Diretoria:
                backControl?.Element.SetActive(true);
                LoadStarted();
                db.LoadGerentesData(OnGerentesLoaded, id, directorRegion, regiao);
                break;
            case AccessLevels.Gerencia:
                backControl?.Element.SetActive(true);
                LoadStarted();
                db.LoadExecutivosData(OnExecutivosLoaded, id, directorRegion, regiao);
                break;
        }
    }

    /// <summary>
    /// Kept because the load callbacks receive only a success flag and could not rebuild the step's
    /// id and regions.
    /// </summary>
    private Action? _lastPersonTap;

    public void OnDiretoresLoaded(bool success) => NextLevelLoaded(success, AccessLevels.Diretoria);

    public void OnGerentesLoaded(bool success) => NextLevelLoaded(success, AccessLevels.Gerencia);

    public void OnExecutivosLoaded(bool success) => NextLevelLoaded(success, AccessLevels.Executivo);

    private void NextLevelLoaded(bool success, string level)
    {
        // Runs on success and failure alike; otherwise the pending count would never fall and the
        // busy sign would stay on.
        LoadEnded();
        if (!success)
        {
            // The list stays as it was; the user learns why and may try the same row again.
            var retry = _lastPersonTap;
            ShowFailure(retry);
            return;
        }
        // The level goes first because NavigateExtrato works out canClose from it, and clearing
        // comes before listing because listing appends. A user whose own level is Diretoria
        // arrives at Gerencia with canClose false, so back climbs.
        Db.extratoStats = level;
        ClearExtratos(true);
        NavigateExtrato(level);
    }

    /// <summary>Hides every statement panel.</summary>
    public void ResetView()
    {
        foreach (var view in Views) view?.Element.SetActive(false);
    }

    /// <summary>The statement was closed: tells the analytics which one.</summary>
    public void FechouExtrato() =>
        Db.SendAnalytics(AnalyticsKeys.StatementClose, extrato_id.ToString(CultureInfo.InvariantCulture));

    /// <summary>The statement's close control: hides the statement and records the close.</summary>
    public void CloseStatement()
    {
        // Hiding leaves extrato_id as it was, so the analytics call that follows can still report
        // it.
        SetStatementVisible(false);
        FechouExtrato();
    }

    /// <summary>Sends a brokerage without a package to the package chooser.</summary>
    public void OpenPackages()
    {
        // The field wins over the scene search, and a chooser found by the search is not stored,
        // so the next call looks again.
        var chooser = packageChooser ?? App.FindAll<IPackageChooser>().FirstOrDefault();
        if (chooser == null)
        {
            Log.Warning("Escolha de pacote: nenhum seletor nesta tela");
            return;
        }
        chooser.OpenPackages();
    }

    /// <summary>The statement panels built so far (each is built when first shown), in declaration order.</summary>
    public IEnumerable<ExtratoView?> Views =>
        new[]
        {
            viewSpecial, viewPrivate, viewPrivate_2, viewPrivate_3, viewPrivate_0,
            viewExclusive, viewExclusive_2, viewExclusive_3, viewExclusive_0,
            viewGlobal, viewSpecialOld, viewPrivateOld, viewExclusiveOld, viewGlobalOld,
        }.Where(v => v != null);

    /// <summary>The panel of <paramref name="variant"/>, built now when it has not been shown before.</summary>
    public ExtratoView? ViewFor(ExtratoVariant variant) => BuiltView(variant) ?? viewBuilder?.Invoke(variant);

    /// <summary>The panel of <paramref name="variant"/> if it has been built.</summary>
    public ExtratoView? BuiltView(ExtratoVariant variant) => variant switch
    {
        ExtratoVariant.Special => viewSpecial,
        ExtratoVariant.Private => viewPrivate,
        ExtratoVariant.Private_2 => viewPrivate_2,
        ExtratoVariant.Private_3 => viewPrivate_3,
        ExtratoVariant.Private_0 => viewPrivate_0,
        ExtratoVariant.Exclusive => viewExclusive,
        ExtratoVariant.Exclusive_2 => viewExclusive_2,
        ExtratoVariant.Exclusive_3 => viewExclusive_3,
        ExtratoVariant.Exclusive_0 => viewExclusive_0,
        ExtratoVariant.Global => viewGlobal,
        ExtratoVariant.SpecialOld => viewSpecialOld,
        ExtratoVariant.PrivateOld => viewPrivateOld,
        ExtratoVariant.ExclusiveOld => viewExclusiveOld,
        ExtratoVariant.GlobalOld => viewGlobalOld,
        _ => null,
    };

    /// <summary>Stores a built panel in the field of its variant.</summary>
    public void SetView(ExtratoVariant variant, ExtratoView view)
    {
        // Mirrors ViewFor. A new variant needs its field here, there and in Views, or its panel is
        // not found when opening or not hidden by ResetView.
        switch (variant)
        {
            case ExtratoVariant.Special: viewSpecial = view; break;
            case ExtratoVariant.Private: viewPrivate = view; break;
            case ExtratoVariant.Private_2: viewPrivate_2 = view; break;
            case ExtratoVariant.Private_3: viewPrivate_3 = view; break;
            case ExtratoVariant.Private_0: viewPrivate_0 = view; break;
            case ExtratoVariant.Exclusive: viewExclusive = view; break;
            case ExtratoVariant.Exclusive_2: viewExclusive_2 = view; break;
            case ExtratoVariant.Exclusive_3: viewExclusive_3 = view; break;
            case ExtratoVariant.Exclusive_0: viewExclusive_0 = view; break;
            case ExtratoVariant.Global: viewGlobal = view; break;
            case ExtratoVariant.SpecialOld: viewSpecialOld = view; break;
            case ExtratoVariant.PrivateOld: viewPrivateOld = view; break;
            case ExtratoVariant.ExclusiveOld: viewExclusiveOld = view; break;
            case ExtratoVariant.GlobalOld: viewGlobalOld = view; break;
        }
    }
}
