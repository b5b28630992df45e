using Orvanta.Data;

namespace Orvanta;

/// <summary>The celebration a user sees on a day: its kind and, for the partnership, the number of years.</summary>
public readonly record struct CelebrationOfTheDay(int Kind, int Years = 0)
{
    /// <summary>
    /// The first that applies: the partnership's anniversary, the user's birthday, Christmas, the broker's day;
    /// null when none does. A date the server leaves at its default (1 January of year 1) counts as absent, and
    /// a partnership that has not yet reached one full year has no anniversary to celebrate.
    /// </summary>
    public static CelebrationOfTheDay? For(ExUser user, DateTime today)
    {
        if (Known(user.data_inicio) is { } start && SameDay(start, today) && today.Year - start.Year >= 1)
            return new CelebrationOfTheDay(CelebrationKinds.Partnership, today.Year - start.Year);
        if (Known(user.aniversario) is { } birthday && SameDay(birthday, today))
            return new CelebrationOfTheDay(CelebrationKinds.Birthday);
        if (today.Month == CelebrationKinds.ChristmasMonth && today.Day == CelebrationKinds.ChristmasDay)
            return new CelebrationOfTheDay(CelebrationKinds.Christmas);
        if (today.Month == CelebrationKinds.BrokersDayMonth && today.Day == CelebrationKinds.BrokersDayDay)
            return new CelebrationOfTheDay(CelebrationKinds.BrokersDay);
        return null;
    }

    /// <summary>The date, or null when it is absent or the earliest date (what an empty field reads as).</summary>
    public static DateTime? Known(DateTime? value) => value is { Year: > 1 } v ? v : null;

    private static bool SameDay(DateTime a, DateTime b) => a.Month == b.Month && a.Day == b.Day;
}
