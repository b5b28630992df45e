using System.Globalization;
using Orvanta.DemoServer.DemoData;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Queries;

/// <summary>
/// Moves the date an account celebrates to the server's day, keeping its year, so that the home greets it
/// whatever day the server runs on (the day is a setting). A 29 February day keeps the nearest leap year.
/// </summary>
public static class Celebrations
{
    public static void Apply(ExUserWire user, string? celebrates, DateTime today)
    {
        switch (celebrates)
        {
            case ExpertPlans.Birthday:
                user.aniversario = OnDay(user.aniversario, today, 1980);
                break;
            case ExpertPlans.Partnership:
                user.data_inicio = OnDay(user.data_inicio, today, today.Year - 6);
                break;
        }
    }

    private static string OnDay(string? stored, DateTime today, int fallbackYear)
    {
        var year = DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date.Year : fallbackYear;
        if (year >= today.Year)
        {
            year = today.Year - 1;
        }
        while (today is { Month: 2, Day: 29 } && !DateTime.IsLeapYear(year))
        {
            year--;
        }
        return ExpertStatementFactory.Date(new DateTime(year, today.Month, today.Day));
    }
}
