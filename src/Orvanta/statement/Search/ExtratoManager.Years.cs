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

    /// <summary>Switches the open statement to another year (1 last year, 2 two years ago, else this year).</summary>
    public void alteraAno_extrato(int anterior)
    {
        var db = Db;
        var yearList = anterior switch { 1 => db.extratosLast, 2 => db.extratosLast2, _ => db.extratos };
        var match = yearList.FirstOrDefault(e => e != null && e.id == corretora_id);
        if (match == null)
        {
            if (corretora_id > 0) return;
            if (corretora_id == 0 && !string.IsNullOrEmpty(lastDoc))
            {
                switch (anterior)
                {
                    case 1: SearchLast(lastDoc); break;
                    case 2: SearchLast2(lastDoc); break;
                    default: Search(lastDoc); break;
                }
            }
        }
        if (anterior != anoAnterior_extrato) statementYears?.Restyle(anoAnterior_extrato, anterior);
        anoAnterior_extrato = anterior;
        Log.Debug("Anterior: " + anterior.ToString(CultureInfo.InvariantCulture));
        FechouExtrato();
        SetStatementVisible(false);
        if (match != null) OpenExtrato(match, 0, "", true, "");
    }

    /// <summary>Selects this year on the statement's buttons again.</summary>
    public void resetAno_extrato()
    {
        if (anoAnterior_extrato != 0) statementYears?.Restyle(anoAnterior_extrato, 0);
        anoAnterior_extrato = 0;
        Log.Debug("Reset Anterior: ");
    }

    /// <summary>Switches the search results' year and filters again with the last text.</summary>
    public void alteraAno_search(int anterior)
    {
        if (anterior != anoAnterior_search) searchYears?.Restyle(anoAnterior_search, anterior);
        anoAnterior_search = anterior;
        Log.Debug("Anterior: " + anterior.ToString(CultureInfo.InvariantCulture));
        SearchLocal(searchString);
    }

    public void alteraAno(int anterior)
    {
        anoAnterior = anterior;
        Log.Debug("Anterior: " + anterior.ToString(CultureInfo.InvariantCulture));
    }

    public void resetAno()
    {
        if (anoAnterior != 0 && listYears?.Button(0) is { } current && listYears.Button(1) is { } last)
            (current.Colors, last.Colors) = (last.Colors, current.Colors);
        listYears?.PaintLabels(0);
        anoAnterior = 0;
        Log.Debug("Reset Anterior: ");
    }

    private void HideListYears() => listYears?.container?.SetActive(false);

    /// <summary>Labels the statement's year buttons and arranges them by the years the brokerage has.</summary>
    private void SetupStatementYears(ExtratoData extrato, Extract entry)
    {
        if (statementYears is not { } years) return;
        years.SetLabel(2, (entry.year - 2).ToString(CultureInfo.InvariantCulture));
        years.SetLabel(1, (entry.year - 1).ToString(CultureInfo.InvariantCulture));
        years.SetLabel(0, CapitalizeFirstLetter(string.Format(PtBr, "{0:MMMM} de {0:yyyy}", entry.period)) ?? "");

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

        if (twoYears) YearButtonLayout.All(years);
        else if (lastYear) YearButtonLayout.LastOnly(years);
        else YearButtonLayout.CurrentOnly(years);
    }
}
