/*
 * Turns the session store's lists into the rows of the level being browsed. NavigateExtrato picks
 * the source list by level, AddPeople or AddBrokerages appends rows to extratosItem, and
 * RefreshList then sizes the visible list from it. The adders only append, so ClearExtratos has to
 * run before a level is listed again, or its rows appear twice. Nothing is loaded here: the
 * store's lists must already be filled.
 */
using Orvanta.Data;
using Orvanta.Platform.Logging;

namespace Orvanta;

public sealed partial class ExtratoManager
{
    /// <summary>Brokerages are listed group by group in this order.</summary>
    public static readonly string[] GroupOrder = [ProgrammeGroups.Global, ProgrammeGroups.Exclusive, ProgrammeGroups.Private, ProgrammeGroups.Special];

    /// <summary>Lists the level <paramref name="stats"/> from the session's lists.</summary>
    public void NavigateExtrato(string? stats)
    {
        HideListYears();
        canClose = false;
        Log.Debug(stats ?? "");
        var db = Db;
        switch (stats)
        {
            case AccessLevels.Admin:
                updatePrompt?.SetActive(false);
                AddPeople(db.managers.entity.Count, db.managers.entity, (row, i) => row.CreateDiretor(this, i));
                SetTitle("DIRETORES");
                break;
            case AccessLevels.Diretoria:
                updatePrompt?.SetActive(false);
                AddPeople(db.gerentes.entity.Count, db.gerentes.entity, (row, i) => row.CreateGerente(this, i));
                SetTitle("GERENTES");
                break;
            case AccessLevels.Gerencia:
                updatePrompt?.SetActive(false);
                AddPeople(db.executivos.entity.Count, db.executivos.entity, (row, i) => row.CreateExecutivo(this, i));
                SetTitle("EXECUTIVOS");
                break;
            case AccessLevels.Executivo:
                LabelYearsFromPortfolio(db);
                updatePrompt?.SetActive(false);
                AddBrokerages(db.extratos);
                SetTitle("CORRETORAS");
                break;
            // Adds no rows: the flag makes OpenExtrato open a statement whatever the level.
            case AccessLevels.Corretora:
                isCorretora = true;
                break;
        }
        // Compares the store's level, not the argument, so callers set extratoStats first. An
        // Admin user who drilled down to Gerencia gets false, and back climbs instead of closing.
        canClose = db.accessLevel == db.extratoStats;
        RefreshList(stats);
    }

    /// <summary>Removes every row; with <paramref name="rAno"/> the statement year goes back to the current one.</summary>
    public void ClearExtratos(bool rAno)
    {
        // The list's Bind callback reads this field on every call, so replacing the list object is
        // enough for it to see the new rows.
        extratosItem = [];
        extratosItemLast = [];
        if (list != null) list.Count = 0;
        emptyState?.SetActive(false);
        if (rAno) resetAno_extrato();
    }

    private void AddPeople(int count, List<ManagerData> people, Action<ExtratoItem, int> create)
    {
        for (var i = 0; i < count; i++)
        {
            // A skipped null leaves a gap in the indexes: for A, null, B the second row is B,
            // created with i = 2, its place in the source list.
            if (people[i] == null) continue;
            var row = new ExtratoItem();
            create(row, i);
            extratosItem.Add(row);
        }
    }

    private void AddBrokerages(List<ExtratoData> brokerages)
    {
        // Thousands of brokerages: the list is sized once, and each row is made from the brokerage already read.
        extratosItem.EnsureCapacity(extratosItem.Count + brokerages.Count);
        // One pass per group keeps the store's order inside each group; a brokerage whose group is
        // not in GroupOrder gets no row.
        foreach (var group in GroupOrder)
            for (var i = 0; i < brokerages.Count; i++)
            {
                var brokerage = brokerages[i];
                // OpenExtrato also refuses a brokerage without entries, so such a row could not
                // open.
                if (brokerage == null || brokerage.group_zu != group || brokerage.entries is not { Count: > 0 }) continue;
                var row = new ExtratoItem();
                row.CreateBrokerage(this, i, brokerage);
                extratosItem.Add(row);
            }
    }

    /// <summary>The year buttons of an executive's list read the first brokerage's statement.</summary>
    private void LabelYearsFromPortfolio(Database db)
    {
        if (db.extratos.Count == 0 || db.extratos[0]?.entries is not { Count: > 0 } entries || entries[0] == null) return;
        var entry = entries[0];
        // A date of "maio/2024" gives "Maio de 2024"; with year 2024 the second button reads
        // "Dezembro de 2023".
        statementYears?.SetSecondText(0, CapitalizeFirstLetter((entry.date ?? "").Replace("/", " de ")) ?? "");
        statementYears?.SetSecondText(1, "Dezembro de " + (entry.year - 1).ToString(PtBr));
    }

    private void SetTitle(string title)
    {
        if (listTitle != null) listTitle.Content = title;
    }

    private void RefreshList(string? stats)
    {
        if (list == null) return;
        list.Count = extratosItem.Count;
        list.Refresh();
        list.Scroll?.ScrollToTop();
        // A null level or Corretora lists no rows by design, so the empty notice stays hidden
        // there.
        var hierarchy = stats is AccessLevels.Admin or AccessLevels.Diretoria or AccessLevels.Gerencia or AccessLevels.Executivo;
        emptyState?.SetActive(hierarchy && extratosItem.Count == 0);
    }
}
