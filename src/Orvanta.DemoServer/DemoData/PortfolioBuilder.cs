/*
 * Creates the brokerages of the sales force and links them to the people who look after them.
 * Build goes through the main executive, the specialist and then the other executives; Named,
 * Regular and Legacy each create one user and pass it to Add, which records the plan and the user,
 * and LinkAll then writes the portfolio links. The id and the regular counter run on across all
 * portfolios, so a brokerage inserted early shifts the ids, and often the packages and years, of
 * those after it. Build is meant to run once per instance, since a second run would add to the
 * same list.
 */
namespace Orvanta.DemoServer.DemoData;

/// <summary>
/// Fills the executives' and the specialist's portfolios with brokerages: the named brokerage
/// accounts, regular brokerages of every group and package with one, two or three years, and a
/// few whose three years are 2018 to 2020 so that the older statement layouts have data.
/// </summary>
public sealed class PortfolioBuilder(SeedBundle bundle, SeedRandom random, DocumentPool documents, BrokerageFactory factory)
{
    /// <summary>
    /// Indexed by the regular counter modulo 5: n = 3 gives 0, n = 4 gives 2.5 and n = 5 starts
    /// again at 1.
    /// </summary>
    private static readonly decimal[] PackageCycle = [1m, 2m, 3m, 0m, 2.5m];

    /// <summary>
    /// Legacy picks a row by its schedule number, 0 to 5. Years run from the newest down; the last
    /// two rows hold two years and one year.
    /// </summary>
    private static readonly StatementYear[][] LegacyYears =
    [
        [new(2020, new(2020, 2, 19)), new(2019, new(2019, 12, 31)), new(2018, new(2018, 11, 30))],
        [new(2020, new(2020, 2, 20)), new(2019, new(2019, 12, 31)), new(2018, new(2018, 12, 31))],
        [new(2020, new(2020, 12, 31), 0), new(2019, new(2019, 12, 31)), new(2018, new(2018, 12, 28))],
        [new(2020, new(2020, 1, 31)), new(2019, new(2019, 1, 31)), new(2018, new(2018, 12, 31))],
        [new(2020, new(2020, 6, 30)), new(2019, new(2019, 12, 31))],
        [new(2020, new(2020, 2, 20), 0)],
    ];

    private readonly List<BrokeragePlan> plans = [];
    private int nextId = 1001;
    /// <summary>
    /// Counts Regular calls only, so named and legacy brokerages do not disturb the cycles of
    /// packages, years and inactive users.
    /// </summary>
    private int regularCount;

    public IReadOnlyList<BrokeragePlan> Build(SalesForce salesForce)
    {
        var main = salesForce.MainExecutive;
        var mainPortfolio = new List<BrokeragePlan>
        {
            Named(main, NamedAccounts.PrivateBrokerage, "private", 2m),
            Named(main, NamedAccounts.ExclusiveBrokerage, "exclusive", 1m),
            Named(main, NamedAccounts.SpecialBrokerage, "special", 0m),
            Named(main, NamedAccounts.GlobalBrokerage, "global", 0m),
            Named(main, NamedAccounts.FirstAccessBrokerage, "private", 0m, isFirst: true),
        };
        // These 51 brokerages take the counter values 0 to 50 and, after the five named ones, the
        // ids 1006 to 1056.
        string[] groups = [.. Repeat("private", 17), .. Repeat("exclusive", 15), .. Repeat("special", 12), .. Repeat("global", 7)];
        foreach (var group in groups)
        {
            mainPortfolio.Add(Regular(main, group));
        }
        mainPortfolio.Add(Legacy(main, "private", 1m, 0));
        mainPortfolio.Add(Legacy(main, "exclusive", 2m, 1));
        mainPortfolio.Add(Legacy(main, "special", 0m, 2));
        mainPortfolio.Add(Legacy(main, "global", 0m, 3));
        LinkAll(main, mainPortfolio);

        var specialist = salesForce.Specialist;
        // Index 8 is past the five named accounts, so this takes the regular brokerages with n = 3
        // to 6, all private. They end up linked to both the main executive and the specialist, but
        // are not created again.
        var specialistPortfolio = mainPortfolio.Skip(8).Take(4).ToList();
        string[] specialistGroups = ["special", "private", "exclusive", "special", "private", "global", "exclusive"];
        // Fourteen rounds go through the seven groups exactly twice.
        for (var i = 0; i < 14; i++)
        {
            specialistPortfolio.Add(Regular(specialist, specialistGroups[i % specialistGroups.Length]));
        }
        specialistPortfolio.Add(Legacy(specialist, "private", 3m, 4));
        specialistPortfolio.Add(Legacy(specialist, "exclusive", 2.5m, 5));
        LinkAll(specialist, specialistPortfolio);

        string[] mix = ["private", "exclusive", "special", "private", "global", "exclusive", "special", "private"];
        foreach (var executive in salesForce.OtherExecutives)
        {
            var size = random.Between(6, 10);
            // Adding the executive's id starts each portfolio at another point of the mix: id 10
            // begins at index 2, "special". ToList matters because Regular creates a user on each
            // call, and a lazy sequence would create them anew whenever it was enumerated.
            var portfolio = Enumerable.Range(0, size).Select(i => Regular(executive, mix[(i + executive.id) % mix.Length])).ToList();
            LinkAll(executive, portfolio);
        }
        return plans;
    }

    private BrokeragePlan Named(SeedUser executive, string document, string group, decimal package, bool isFirst = false)
    {
        var user = factory.Create(nextId++, document, group, package, executive.filial, executive.regional, isFirst);
        return Add(new BrokeragePlan(user, package, [StatementYear.Current, StatementYear.Last, StatementYear.TwoYearsAgo]));
    }

    private BrokeragePlan Regular(SeedUser executive, string group)
    {
        var n = regularCount++;
        var package = PackageFor(group, n);
        var user = factory.Create(nextId++, documents.NextCnpj(), group, package, executive.filial, executive.regional);
        // Makes a few users inactive, at n = 11, 34, 57 and so on.
        if (n % 23 == 11)
        {
            user.is_active = 0;
        }
        return Add(new BrokeragePlan(user, package, RegularYears(n)));
    }

    /// <summary>The package of the n-th regular brokerage: private and exclusive ones go through every package.</summary>
    public static decimal PackageFor(string group, int n) =>
        group is "private" or "exclusive" ? PackageCycle[n % PackageCycle.Length] : 0m;

    /// <summary>The years of the n-th regular brokerage: most have three, some two, some only the current one.</summary>
    public static StatementYear[] RegularYears(int n)
    {
        // The with expression makes a copy, so the shared Current stays active. The two cycles are
        // independent: n = 6 has an inactive current year and three years, n = 9 has only an
        // active current year, and n = 45 has only an inactive one.
        var current = n % 13 == 6 ? StatementYear.Current with { IsActive = 0 } : StatementYear.Current;
        return (n % 9) switch
        {
            0 => [current],
            4 or 7 => [current, StatementYear.Last],
            _ => [current, StatementYear.Last, StatementYear.TwoYearsAgo],
        };
    }

    private BrokeragePlan Legacy(SeedUser executive, string group, decimal package, int schedule)
    {
        var user = factory.Create(nextId++, documents.NextCnpj(), group, package, executive.filial, executive.regional);
        return Add(new BrokeragePlan(user, package, LegacyYears[schedule]));
    }

    /// <summary>
    /// Returns the same plan object, so a portfolio and the overall list share one user.
    /// </summary>
    private BrokeragePlan Add(BrokeragePlan plan)
    {
        plans.Add(plan);
        bundle.Users.Add(plan.User);
        return plan;
    }

    private void LinkAll(SeedUser executive, IEnumerable<BrokeragePlan> portfolio)
    {
        foreach (var plan in portfolio)
        {
            bundle.Links.Add(new SeedLink { parent_id = executive.id, child_id = plan.User.id, kind = SeedLink.Portfolio });
        }
    }

    private static IEnumerable<string> Repeat(string value, int count) => Enumerable.Repeat(value, count);
}
