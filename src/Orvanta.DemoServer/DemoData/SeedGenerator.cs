namespace Orvanta.DemoServer.DemoData;

/// <summary>
/// Generates the demo data deterministically. The server does not call it at start: it reads
/// the seed files that this generator wrote once (run the server with <c>--WriteSeed=folder</c>).
/// </summary>
public static class SeedGenerator
{
    public const int Seed = 20240930;
    public const int FirstEntryId = 50001;

    public static SeedBundle Generate()
    {
        var random = new SeedRandom(Seed);
        var people = new PersonFactory(random);
        var documents = new DocumentPool(random, NamedAccounts.All);
        var brokerages = new BrokerageFactory(random, people);
        var bundle = new SeedBundle();

        var salesForce = new SalesForceBuilder(bundle, people, documents).Build();
        var plans = new PortfolioBuilder(bundle, random, documents, brokerages).Build(salesForce);
        var statements = new StatementFactory(random, new RankingDeck(random));
        var entryId = FirstEntryId;
        foreach (var plan in plans)
        {
            foreach (var entry in StatementsOf(plan, statements, () => entryId++))
            {
                bundle.Statements.Add(entry);
            }
        }
        new ExpertsBuilder(bundle, random, people, documents, brokerages).Build();
        foreach (var plan in new AccountFormsBuilder(bundle, brokerages).Build(salesForce.OtherExecutives[0]))
        {
            foreach (var entry in StatementsOf(plan, statements, () => entryId++))
            {
                bundle.Statements.Add(entry);
            }
        }
        new ExpertsShowcaseBuilder(bundle).Build();
        return bundle;
    }

    /// <summary>The statements of a brokerage, oldest year first, each one built on the year before.</summary>
    public static IEnumerable<ExtractRecord> StatementsOf(BrokeragePlan plan, StatementFactory factory, Func<int> nextEntryId)
    {
        ExtractRecord? previous = null;
        foreach (var year in plan.Years.OrderBy(y => y.Year))
        {
            var before = previous is not null && previous.year == year.Year - 1 ? previous : null;
            previous = factory.Create(plan, year, before, nextEntryId());
            yield return previous;
        }
    }
}
