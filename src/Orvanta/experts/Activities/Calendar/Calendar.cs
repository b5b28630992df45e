using System.Globalization;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The month calendar of the activity report: a grid of day cells that starts on the Sunday on or before the
/// 1st, marks the days the user has already reported (asked of the server month by month), lets the user pick
/// one day up to today and moves between months. The chosen day survives month changes. An answer that comes
/// back for a month other than the one on show is dropped; a month that could not be loaded says so and offers
/// a retry, which a month without reports does not.
/// </summary>
public sealed class Calendar : Component
{
    private static readonly CultureInfo PtBr = CultureInfo.GetCultureInfo("pt-BR");

    /// <summary>The month title.</summary>
    public Text? mes;

    /// <summary>The chosen day; none at start.</summary>
    public DateTime? data_escolhida;

    /// <summary>The first day (00:00) of the month on show.</summary>
    public DateTime mes_atual;

    /// <summary>The reported days of the month on show, as last received.</summary>
    public List<DateTime>? preenchidos;

    /// <summary>Every day cell, row by row, Sunday first.</summary>
    public List<Calendar_dia> dias = [];

    /// <summary>Where the month's days stand: loading, loaded or failed.</summary>
    public CalendarLoad load = CalendarLoad.Loading;

    /// <summary>The line under the grid: loading, failure, empty month or how many days hold a report.</summary>
    public Text? status;

    /// <summary>Offered only while the month's days could not be loaded.</summary>
    public Button? retry;

    /// <summary>Whether the chosen day already holds a report, as the calendar last learnt it.</summary>
    public bool chosenHasReg;

    /// <summary>The requests for report days sent so far.</summary>
    public int Requests { get; private set; }

    private bool _started;

    public override void OnStart()
    {
        if (_started) return;
        _started = true;
        if (dias.Count == 0) dias = [.. Element.GetComponentsInChildren<Calendar_dia>()];
        data_escolhida = null;
        var now = App.Time.GetLocalNow().DateTime;
        mes_atual = new DateTime(now.Year, now.Month, 1);
        preenchidos = [];
        if (retry != null) retry.OnClick += GetDaysReg;
        GetDaysReg();
    }

    public override void Update()
    {
        var title = mes_atual.ToString("MMMM yyyy", PtBr);
        if (mes != null && mes.Content != title) mes.Content = title;
    }

    /// <summary>Asks the server for the report days of the month on show; the grid is drawn without marks meanwhile.</summary>
    public void GetDaysReg()
    {
        var asked = mes_atual;
        Requests++;
        preenchidos = [];
        SetLoad(CalendarLoad.Loading);
        Refresh();
        if (Database.Instance(App) is not { } db) return;
        db.RequestAtvDays((days, ok) =>
        {
            if (asked != mes_atual)
            {
                App.Log.Debug("Dias de " + asked.ToString("yyyy-MM", CultureInfo.InvariantCulture) + " descartados: o calendário mostra outro mês");
                return;
            }
            SetLoad(ok ? CalendarLoad.Loaded : CalendarLoad.Failed);
            SetDaysReg(days);
        }, asked);
    }

    /// <summary>Stores the month's report days and redraws the grid.</summary>
    public void SetDaysReg(List<DateTime>? dias)
    {
        App.Log.Debug("Dias com relatório: " + Database.DaysText(dias));
        preenchidos = dias;
        if (data_escolhida is { } chosen && SameMonth(chosen, mes_atual))
            chosenHasReg = preenchidos?.Contains(chosen) == true;
        Refresh();
        UpdateStatus();
    }

    /// <summary>Lays the days of the month on show out on the cells; the rows after the month's last week are hidden.</summary>
    public void Refresh()
    {
        var d = mes_atual.AddDays(-(int)mes_atual.DayOfWeek);
        var now = App.Time.GetLocalNow().DateTime;
        var rowVisible = true;
        foreach (var cell in dias)
        {
            cell.dia = d;
            cell.selected = data_escolhida == d;
            cell.active = d.Month == mes_atual.Month;
            cell.enable = d < now;
            cell.hasReg = preenchidos != null && preenchidos.Contains(d);
            if (IsLaterMonth(d, mes_atual) && d.DayOfWeek == DayOfWeek.Sunday) rowVisible = false;
            cell.Element.SetActive(rowVisible);
            d = d.AddDays(1);
        }
    }

    /// <summary>Unselects every cell; the chosen day itself stays chosen.</summary>
    public void Clear()
    {
        foreach (var cell in dias) cell.selected = false;
    }

    public void Prev()
    {
        mes_atual = mes_atual.AddMonths(-1);
        GetDaysReg();
    }

    public void Next()
    {
        mes_atual = mes_atual.AddMonths(1);
        App.Log.Debug("Calendário: " + mes_atual.ToString("yyyy-MM", CultureInfo.InvariantCulture));
        GetDaysReg();
    }

    /// <summary>Forgets the chosen day and reloads the month on show (the report form's reset).</summary>
    public void Reset()
    {
        data_escolhida = null;
        chosenHasReg = false;
        Clear();
        // Before the calendar first shows there is no month yet; it loads its own when it does.
        if (_started) GetDaysReg();
    }

    /// <summary>A tap on <paramref name="cell"/>: chooses its day and, for a day of the month before or after, moves there.</summary>
    internal void Choose(Calendar_dia cell)
    {
        Clear();
        cell.selected = true;
        data_escolhida = cell.dia;
        chosenHasReg = cell.hasReg;
        var shown = mes_atual.Year * 12 + mes_atual.Month;
        var picked = cell.dia.Year * 12 + cell.dia.Month;
        if (picked == shown) return;
        mes_atual = mes_atual.AddMonths(picked > shown ? 1 : -1);
        Refresh();
        GetDaysReg();
    }

    internal static bool IsLaterMonth(DateTime d, DateTime month) =>
        d.Year > month.Year || (d.Year == month.Year && d.Month > month.Month);

    private static bool SameMonth(DateTime a, DateTime b) => a.Year == b.Year && a.Month == b.Month;

    private void SetLoad(CalendarLoad value)
    {
        load = value;
        retry?.Element.SetActive(value == CalendarLoad.Failed);
        UpdateStatus();
    }

    private void UpdateStatus()
    {
        if (status == null) return;
        var count = preenchidos?.Count(p => SameMonth(p, mes_atual)) ?? 0;
        status.Content = load switch
        {
            CalendarLoad.Loading => "Carregando os dias com relatório…",
            CalendarLoad.Failed => "Não foi possível carregar os dias com relatório deste mês.",
            _ when count == 0 => "Nenhum relatório enviado neste mês.",
            _ when count == 1 => "1 dia com relatório neste mês.",
            _ => count.ToString(CultureInfo.InvariantCulture) + " dias com relatório neste mês.",
        };
        status.Color = load == CalendarLoad.Failed ? Theme.BadInk : CalendarLook.StatusInk;
    }
}
