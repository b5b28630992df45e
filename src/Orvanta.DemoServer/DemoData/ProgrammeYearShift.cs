using System.Globalization;

namespace Orvanta.DemoServer.DemoData;

/// <summary>
/// Moves the modern portfolio's statements so that its newest programme year is the clock's
/// year, the way real data always ends in the current year. The seed is made for
/// <see cref="ProgrammeCalendar.CurrentYear"/>; a data folder seeded in a later year gets every
/// statement of the three years ending there moved by whole years (29 February becomes
/// 28 February). The old brokerages' years (2018 to 2020) stay, since they exist for the
/// layouts of those years. Figures, <c>max</c> and the ranking places are left as they are.
/// </summary>
public sealed class ProgrammeYearShift(int years)
{
    private const string IsoFormat = "yyyy-MM-dd'T'HH:mm:ss";
    private const string DayFormat = "dd/MM/yyyy";
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static readonly ProgrammeYearShift None = new(0);

    /// <summary>How many years the programme moves on from the seed's current year.</summary>
    public int Years { get; } = years;

    /// <summary>The shift of a data folder seeded on the given day.</summary>
    public static ProgrammeYearShift For(DateTime today) => new(today.Year - ProgrammeCalendar.CurrentYear);

    /// <summary>Whether a statement of this programme year belongs to the modern portfolio, the one that moves.</summary>
    public static bool Moves(int year) => year > ProgrammeCalendar.CurrentYear - 3 && year <= ProgrammeCalendar.CurrentYear;

    /// <summary>Moves the entry in place when it is of the modern portfolio; returns it.</summary>
    public ExtractRecord Apply(ExtractRecord entry)
    {
        if (Years == 0 || !Moves(entry.year))
        {
            return entry;
        }
        entry.period = Iso(entry.period);
        entry.renovacao_periodo = Iso(entry.renovacao_periodo);
        entry.created_at = Iso(entry.created_at);
        entry.updated_at = Iso(entry.updated_at);
        entry.renovacao_date = Move(entry.renovacao_date, DayFormat);
        entry.date = MonthText(entry.date, entry.year);
        entry.year += Years;
        return entry;
    }

    private string Iso(string value) => Move(value, IsoFormat);

    private string Move(string value, string format) =>
        DateTime.ParseExact(value, format, Invariant).AddYears(Years).ToString(format, Invariant);

    /// <summary>"setembro/2024" of year 2024 becomes "setembro/2026" with a shift of two.</summary>
    private string MonthText(string text, int year)
    {
        var slash = text.LastIndexOf('/');
        if (slash < 0 || text[(slash + 1)..] != year.ToString(Invariant))
        {
            throw new InvalidDataException($"Unexpected statement date text '{text}' for year {year}.");
        }
        return text[..(slash + 1)] + (year + Years).ToString(Invariant);
    }
}
