using System.Globalization;
using Orvanta.Data;
using Orvanta.Platform.Logging;

namespace Orvanta;

public sealed partial class ExtratoManager
{
    /// <summary>Selected year of the open statement: 0 this year, 1 last year, 2 two years ago.</summary>
    public int anoAnterior_extrato;

    /// <summary>Selected year of the search results.</summary>
    public int anoAnterior_search;

    /// <summary>Selected year of the list-level buttons (0 or 1).</summary>
    public int anoAnterior;

    /// <summary>The statement's year buttons.</summary>
    public YearButtons? statementYears;

    /// <summary>The search results' year buttons.</summary>
    public YearButtons? searchYears;

    /// <summary>The list-level year buttons (current and last year).</summary>
    public YearButtons? listYears;

    /// <summary>
    /// The year of the statement being opened by a year switch or by a remote search's completion; null
    /// while any other path opens one, which always shows the current year.
    /// </summary>
    private int? _openingYear;

    /// <summary>The open statement is the record of the last remote search.</summary>
    private bool _openedBySearch;

    /// <summary>Switches the open statement to another year (1 last year, 2 two years ago, else this year).</summary>
    public void alteraAno_extrato(int anterior)
    {
        var db = Db;
        var yearList = anterior switch { 1 => db.extratosLast, 2 => db.extratosLast2, _ => db.extratos };
        // A statement opened by a remote search switches years through the same search, not the lists.
        var match = _openedBySearch ? null : yearList.FirstOrDefault(e => e != null && e.id == corretora_id);
        if (match == null)
        {
            if (!_openedBySearch) return;
            if (!string.IsNullOrEmpty(lastDoc))
            {
                switch (anterior)
                {
                    case 1: SearchLast(lastDoc); break;
                    case 2: SearchLast2(lastDoc); break;
                    default: Search(lastDoc); break;
                }
            }
        }
        statementYears?.Select(anterior);
        anoAnterior_extrato = anterior;
        Log.Debug("Anterior: " + anterior.ToString(CultureInfo.InvariantCulture));
        FechouExtrato();
        SetStatementVisible(false);
        if (match != null) OpenInYear(match, anterior);
    }

    /// <summary>Selects this year on the statement's buttons again.</summary>
    public void resetAno_extrato()
    {
        statementYears?.Select(0);
        anoAnterior_extrato = 0;
        Log.Debug("Reset Anterior: ");
    }

    /// <summary>Switches the search results' year and filters again with the last text.</summary>
    public void alteraAno_search(int anterior)
    {
        searchYears?.Select(anterior);
        anoAnterior_search = anterior;
        Log.Debug("Anterior: " + anterior.ToString(CultureInfo.InvariantCulture));
        SearchLocal(searchString);
    }

    public void alteraAno(int anterior)
    {
        listYears?.Select(anterior);
        anoAnterior = anterior;
        Log.Debug("Anterior: " + anterior.ToString(CultureInfo.InvariantCulture));
    }

    public void resetAno()
    {
        listYears?.Select(0);
        anoAnterior = 0;
        Log.Debug("Reset Anterior: ");
    }

    /// <summary>Opens a statement of the year <paramref name="year"/> (0, 1 or 2) of its brokerage.</summary>
    private void OpenInYear(ExtratoData extrato, int year)
    {
        _openingYear = year;
        try
        {
            OpenExtrato(extrato, 0, "", true, "");
        }
        finally
        {
            _openingYear = null;
        }
    }

    private void HideListYears() => listYears?.container?.SetActive(false);

    /// <summary>
    /// Labels the statement's year buttons for the brokerage's current year, whichever of its years is on
    /// show, selects the one on show and records which years the brokerage has. An inactive statement has
    /// no year switching: its bar is hidden rather than left with the years of the statement before it.
    /// </summary>
    private void SetupStatementYears(ExtratoData extrato, Extract entry)
    {
        var shown = _openingYear ?? 0;
        anoAnterior_extrato = shown;
        if (statementYears is not { } years) return;
        years.SetShown(entry.is_active == 1);
        // Without its year bar the statement takes the whole height, leaving no empty band at the bottom.
        statementContainer?.Find("Views")?.Rect.Stretch(0, entry.is_active == 1 ? StatementAreaBuilder.YearBarHeight : 0, 0, 0);
        if (entry.is_active != 1) return;
        var currentYear = entry.year + shown;
        years.SetLabel(2, (currentYear - 2).ToString(CultureInfo.InvariantCulture));
        years.SetLabel(1, (currentYear - 1).ToString(CultureInfo.InvariantCulture));
        years.SetLabel(0, CurrentPeriod(extrato, entry, shown) is { } period
            ? CapitalizeFirstLetter(string.Format(PtBr, "{0:MMMM} de {0:yyyy}", period)) ?? ""
            : currentYear.ToString(CultureInfo.InvariantCulture));
        years.RefreshTexts();

        var db = Db;
        var twoYears = db.extratosLast2.Exists(e => e != null && e.id == extrato.id);
        var lastYear = db.extratosLast.Exists(e => e != null && e.id == extrato.id);
        if (searchString.Length > 2)
            foreach (var entryOfIndex in db.searchData.entity)
            {
                if (entryOfIndex == null || entryOfIndex.id != entry.user_id) continue;
                if (entryOfIndex.anos == 2) twoYears = true;
                if (entryOfIndex.anos == 1) lastYear = true;
            }
        // The year on show is there, whatever the lists say (a remote search may have found it).
        years.SetAvailable(lastYear || shown == 1, twoYears || shown == 2);
        years.Select(shown);
        YearButtonLayout.Arrange(years, years.Available(1), years.Available(2));
    }

    /// <summary>
    /// The period of the brokerage's current-year statement: the one opened when it is the current year's,
    /// else the one in this year's list; null when that list does not have it (a statement found by a
    /// remote search for an earlier year), and the label is then the current year alone.
    /// </summary>
    private DateTime? CurrentPeriod(ExtratoData extrato, Extract entry, int shown)
    {
        if (shown == 0) return entry.period;
        if (extrato.id == 0) return null;
        var current = Db.extratos.FirstOrDefault(e => e != null && e.id == extrato.id);
        return current?.entries is { Count: > 0 } entries && entries[0] is { } first ? first.period : null;
    }
}
