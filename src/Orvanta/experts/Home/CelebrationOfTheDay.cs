using Orvanta.Data;

namespace Orvanta;

/// <summary>Which greeting a day brings: the anniversary of the partnership, a birthday, Christmas or 12 October.</summary>
public readonly record struct CelebrationOfTheDay(CelebrationKind Kind, int Years)
{
    /// <summary>The animation of the celebrations component for a kind.</summary>
    public int AnimationId => Kind switch
    {
        CelebrationKind.Birthday => 6,
        CelebrationKind.Christmas => 5,
        CelebrationKind.ChildrensDay => 2,
        _ => 0,
    };

    /// <summary>At most one celebration, the first that applies on <paramref name="today"/>; null when none does.</summary>
    public static CelebrationOfTheDay? For(ExUser? user, DateTime today)
    {
        if (user?.data_inicio is { } start && SameDay(start, today))
            return new(CelebrationKind.PartnershipYears, today.Year - start.Year);
        if (user?.aniversario is { } born && SameDay(born, today))
            return new(CelebrationKind.Birthday, 0);
        if (today.Month == 12 && today.Day == 25) return new(CelebrationKind.Christmas, 0);
        if (today.Month == 10 && today.Day == 12) return new(CelebrationKind.ChildrensDay, 0);
        return null;
    }

    private static bool SameDay(DateTime a, DateTime b) => a.Month == b.Month && a.Day == b.Day;
}
