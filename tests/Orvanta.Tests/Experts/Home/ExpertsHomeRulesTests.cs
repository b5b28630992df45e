/*
 * Checks three plain rules without a screen or server: how many days the goal reminder counts,
 * which celebration a date gives, and how queued pop-ups follow each other. Dates are passed in,
 * so results do not depend on the day of the run.
 */
using Orvanta.Data;

namespace Orvanta.Tests.Experts.Home;

/// <summary>The day's greeting, the goal reminder's count and the pop-ups' order.</summary>
public sealed class ExpertsHomeRulesTests
{
    private static readonly DateTime Now = new(2025, 6, 16, 10, 0, 0);

    /// <summary>
    /// 7.2 days round up to 8 and 5.5 to 6, both within 6 to 10. 11 lies above the range and -1 is
    /// already past, so both give null.
    /// </summary>
    [Theory]
    [InlineData(7.2, 8)]
    [InlineData(5.5, 6)]
    [InlineData(11.0, null)]
    [InlineData(-1.0, null)]
    public void Reminder_counts_days_rounded_up_and_shows_from_6_to_10(double daysAhead, int? expected)
    {
        var user = new ExUser { role_id = 1, extrato = new ExpertExtrato { evolucao_fim = Now.AddDays(daysAhead) } };
        Assert.Equal(expected, GoalReminder.DaysLeft(user, Now));
    }

    [Fact]
    public void Partnership_day_wins_over_12_October_and_birthday_over_Christmas()
    {
        var partner = new ExUser { data_inicio = new DateTime(2017, 10, 12) };
        // The start in 2017 makes 12 October 2025 the eighth anniversary, hence the 8.
        Assert.Equal(new CelebrationOfTheDay(CelebrationKinds.Partnership, 8), CelebrationOfTheDay.For(partner, new DateTime(2025, 10, 12)));
        var born = new ExUser { aniversario = new DateTime(1980, 12, 25) };
        Assert.Equal(CelebrationKinds.Birthday, CelebrationOfTheDay.For(born, new DateTime(2025, 12, 25))!.Value.Kind);
        Assert.Null(CelebrationOfTheDay.For(new ExUser(), Now));
    }

    [Fact]
    public void Popups_due_together_show_one_after_another()
    {
        var popups = new StartupPopups();
        var closers = new Dictionary<string, Action>();
        // Each pop-up receives its own close callback, kept by name so the test can choose when to
        // call it.
        foreach (var name in new[] { "reminder", "celebration", "terms" })
            popups.Enqueue(name, closed => closers[name] = closed);
        Assert.Equal("reminder", popups.Current);
        closers["reminder"]();
        // A second close of the same pop-up must do nothing; otherwise it would skip the
        // celebration.
        closers["reminder"]();
        Assert.Equal("celebration", popups.Current);
        closers["celebration"]();
        Assert.Equal("terms", popups.Current);
    }
}
