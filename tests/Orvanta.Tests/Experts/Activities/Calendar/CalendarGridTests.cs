namespace Orvanta.Tests.Experts.Activities.Calendar;

/// <summary>How a month lays out on the six weeks of cells, and which days take a tap.</summary>
public sealed class CalendarGridTests
{
    private static readonly DateTimeOffset June16 = new(2025, 6, 16, 10, 0, 0, TimeSpan.FromHours(-3));

    [Theory]
    // 1st on a Sunday, 28 days: four rows, the cells from 1 March on hidden.
    [InlineData(2026, 2, "2026-02-01", 4)]
    // 1st on a Saturday: the grid starts on the Sunday six days before; the month needs six rows.
    [InlineData(2025, 3, "2025-02-23", 6)]
    // Last day on a Saturday: every cell after it is hidden.
    [InlineData(2025, 5, "2025-04-27", 5)]
    // A month ending mid-week shows the next month's days only in its last row.
    [InlineData(2024, 12, "2024-12-01", 5)]
    public void A_month_starts_on_the_sunday_on_or_before_its_first_and_hides_the_rows_after_its_last_week(
        int year, int month, string firstCell, int rows)
    {
        using var h = new ActivityHarness(June16, calendarOnly: true);
        h.WaitForDays();
        h.Cal.mes_atual = new DateTime(year, month, 1);
        h.Cal.Refresh();

        Assert.Equal(DateTime.Parse(firstCell, System.Globalization.CultureInfo.InvariantCulture), h.Cal.dias[0].dia);
        var shown = h.Cal.dias.TakeWhile(d => d.Element.ActiveSelf).Count();
        Assert.Equal(rows * 7, shown);
        Assert.All(h.Cal.dias.Skip(shown), d => Assert.False(d.Element.ActiveSelf));
        Assert.Equal(DateTime.DaysInMonth(year, month), h.Cal.dias.Count(d => d.active && d.Element.ActiveSelf));
        var lastShown = h.Cal.dias[shown - 1].dia;
        Assert.Equal(DayOfWeek.Saturday, lastShown.DayOfWeek);
        Assert.True(lastShown >= new DateTime(year, month, DateTime.DaysInMonth(year, month)));
    }

    [Fact]
    public void Today_takes_a_tap_and_tomorrow_does_not()
    {
        using var h = new ActivityHarness(June16, calendarOnly: true);
        h.WaitForDays();
        Assert.Equal("junho 2025", h.Cal.mes!.Content);

        h.App.Host.Click(h.Cell(new DateTime(2025, 6, 17)).Element);
        Assert.Null(h.Cal.data_escolhida);
        Assert.False(h.Cell(new DateTime(2025, 6, 17)).button!.Interactable);

        h.App.Host.Click(h.Cell(new DateTime(2025, 6, 16)).Element);
        Assert.Equal(new DateTime(2025, 6, 16), h.Cal.data_escolhida);
        h.App.Host.Step();
        Assert.True(h.Cell(new DateTime(2025, 6, 16)).bolazul!.ActiveSelf);
    }

    [Fact]
    public void Tapping_a_leading_day_of_the_month_before_chooses_it_and_moves_there_with_its_days_reloaded()
    {
        using var h = new ActivityHarness(June16, calendarOnly: true);
        h.WaitForDays();
        h.Cal.mes_atual = new DateTime(2025, 1, 1);
        h.Cal.Refresh();
        h.App.Host.Step();

        var leading = h.Cal.dias[0];
        Assert.Equal(new DateTime(2024, 12, 29), leading.dia);
        h.App.Host.Click(leading.Element);

        Assert.Equal(new DateTime(2024, 12, 29), h.Cal.data_escolhida);
        Assert.Equal(new DateTime(2024, 12, 1), h.Cal.mes_atual);
        h.WaitForDays();
        Assert.Contains(h.Peer.Requests, r => r.Path == ActivityHarness.DaysPath + "2024/12");
        var chosen = h.Cell(new DateTime(2024, 12, 29));
        Assert.True(chosen.selected && chosen.active);

        // The choice survives months away and back (January still shows 29 December among its leading days).
        h.Cal.Next();
        h.Cal.Next();
        h.WaitForDays();
        Assert.DoesNotContain(h.Cal.dias, d => d.selected);
        h.Cal.Prev();
        h.Cal.Prev();
        h.WaitForDays();
        Assert.True(h.Cell(new DateTime(2024, 12, 29)).selected);
    }
}
