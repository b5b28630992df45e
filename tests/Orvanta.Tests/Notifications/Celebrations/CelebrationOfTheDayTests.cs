/*
 * Checks which celebration is picked for a user on a date, then that the pop-up layer takes that
 * date from the app's clock and shows the result. The table calls CelebrationOfTheDay directly
 * with a user's start date and birthday. The other tests go through a CelebrationStage, whose
 * SetToday sets a local time at UTC-3.
 */
using Orvanta.Data;

namespace Orvanta.Tests.Notifications.Celebrations;

/// <summary>Which celebration a user sees on a day, and that the day is the app clock's local date.</summary>
public sealed class CelebrationOfTheDayTests
{
    /// <summary>
    /// 1 January of year 1, the default DateTime, counts as an empty date. Matched by day and month
    /// alone, it would bring up a celebration every New Year.
    /// </summary>
    private static readonly DateTime Earliest = new(1, 1, 1);

    /// <summary>
    /// Columns are the case's label, start date, birthday, today, expected kind and years. The
    /// order of preference is anniversary, birthday, then the fixed days: 12 October 2018 to 12
    /// October 2026 gives 8 years and wins over the broker's day. An anniversary needs at least one
    /// full year, so a start today or in the future gives none.
    /// </summary>
    public static TheoryData<string, DateTime?, DateTime?, DateTime, int?, int> Days => new()
    {
        { "anniversary wins over the broker's day", new(2018, 10, 12), null, new(2026, 10, 12), CelebrationKinds.Partnership, 8 },
        { "one full year", new(2025, 3, 10), null, new(2026, 3, 10), CelebrationKinds.Partnership, 1 },
        { "the day the partnership began", new(2026, 3, 10), null, new(2026, 3, 10), null, 0 },
        { "a start date in the future", new(2027, 3, 10), null, new(2026, 3, 10), null, 0 },
        { "under a year, the birthday still shows", new(2026, 5, 2), new(1980, 5, 2), new(2026, 5, 2), CelebrationKinds.Birthday, 0 },
        { "birthday on Christmas", null, new(1975, 12, 25), new(2026, 12, 25), CelebrationKinds.Birthday, 0 },
        { "Christmas", null, null, new(2026, 12, 25), CelebrationKinds.Christmas, 0 },
        { "the broker's day", null, null, new(2026, 10, 12), CelebrationKinds.BrokersDay, 0 },
        { "an empty birthday on 1 January", null, Earliest, new(2027, 1, 1), null, 0 },
        { "an empty start on 1 January", Earliest, null, new(2027, 1, 1), null, 0 },
        { "an ordinary day", new(2018, 4, 4), new(1980, 5, 2), new(2026, 6, 16), null, 0 },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void The_first_celebration_that_applies(string _, DateTime? start, DateTime? birthday, DateTime today, int? kind, int years)
    {
        var user = new ExUser { data_inicio = start, aniversario = birthday };
        var found = CelebrationOfTheDay.For(user, today);
        Assert.Equal(kind, found?.Kind);
        // Years are compared for the partnership kind alone, so the 0 in the other rows is a
        // filler.
        if (kind == CelebrationKinds.Partnership) Assert.Equal(years, found!.Value.Years);
    }

    [Theory]
    [InlineData(24, 23, 30, null)]
    [InlineData(25, 0, 10, CelebrationKinds.Christmas)]
    public void Today_is_the_local_date_of_the_app_clock(int day, int hour, int minute, int? kind)
    {
        // 23:30 on 24 December at UTC-3 is already the 25th in UTC.
        using var stage = new CelebrationStage();
        // The second case, 00:10 on the 25th, is 03:10 UTC the same day. Both cases therefore
        // share one UTC date, and only the local date tells them apart.
        stage.SetToday(2026, 12, day, hour, minute);
        var queued = stage.Layer.ShowCelebrationOfTheDay(new ExUser());
        Assert.Equal(kind != null, queued);
        Assert.Equal(kind != null, stage.Layer.IsShowing);
        if (kind != null) Assert.Equal(CelebrationKinds.ChristmasState, stage.Layer.Animator.CurrentState);
    }

    [Fact]
    public void The_anniversary_card_shows_the_years_of_the_partnership()
    {
        using var stage = new CelebrationStage();
        stage.SetToday(2026, 10, 12);
        // The start carries a time of 09:00 while the clock stands at noon, so the match must go
        // by date and not by exact time.
        stage.Layer.ShowCelebrationOfTheDay(new ExUser { data_inicio = new DateTime(2018, 10, 12, 9, 0, 0) });
        Assert.Equal(CelebrationKinds.PartnershipState, stage.Layer.Animator.CurrentState);
        Assert.Equal(("8", "ANOS"), (stage.Layer.AnosOrvanta.Content, stage.Layer.AnosOrvanta2.Content));
    }
}
