namespace Orvanta.DemoServer.DemoData;

/// <summary>The demo programme's calendar: the current year, how far it is accumulated, and each year's ranking size.</summary>
public static class ProgrammeCalendar
{
    public const int CurrentYear = 2024;

    public static readonly DateTime CurrentPeriod = new(2024, 9, 30);

    private static readonly string[] Months =
    [
        "janeiro", "fevereiro", "março", "abril", "maio", "junho",
        "julho", "agosto", "setembro", "outubro", "novembro", "dezembro",
    ];

    /// <summary>"setembro/2024": the month name in Portuguese, lower case, a slash and the year.</summary>
    public static string MonthText(DateTime period) => $"{Months[period.Month - 1]}/{period.Year}";

    /// <summary>Last position of the general ranking of a year; always beyond the far breakpoint of the ranking scale.</summary>
    public static int RankingSize(int year) => year switch
    {
        <= 2018 => 352,
        2019 => 376,
        2020 => 398,
        2021 => 417,
        2022 => 441,
        2023 => 462,
        _ => 487,
    };

    /// <summary>The award rankings (new sales, billing) started in 2021.</summary>
    public static bool HasAwards(int year) => year >= 2021;

    /// <summary>The small-company life figures exist from 2020 on.</summary>
    public static bool HasSmallCompanyLife(int year) => year >= 2020;

    public static string Iso(DateTime value) => value.ToString("yyyy-MM-dd'T'HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
}
