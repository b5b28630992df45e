namespace Orvanta.DemoServer.DemoData;

/// <summary>One programme year of a brokerage's statements: its year, the date it is accumulated to and whether it is active.</summary>
public sealed record StatementYear(int Year, DateTime Period, int IsActive = 1)
{
    public static readonly StatementYear Current = new(ProgrammeCalendar.CurrentYear, ProgrammeCalendar.CurrentPeriod);
    public static readonly StatementYear Last = new(ProgrammeCalendar.CurrentYear - 1, new DateTime(ProgrammeCalendar.CurrentYear - 1, 12, 31));
    public static readonly StatementYear TwoYearsAgo = new(ProgrammeCalendar.CurrentYear - 2, new DateTime(ProgrammeCalendar.CurrentYear - 2, 12, 31));
}
