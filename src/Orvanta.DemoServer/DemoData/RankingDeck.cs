namespace Orvanta.DemoServer.DemoData;

/// <summary>
/// Deals out general-ranking positions per programme year so that no two brokerages share a
/// place; once a year's places run out (the large demo portfolio), positions repeat.
/// </summary>
public sealed class RankingDeck(SeedRandom random)
{
    private readonly Dictionary<int, Queue<int>> places = [];

    public int Next(int year)
    {
        var max = ProgrammeCalendar.RankingSize(year);
        if (!places.TryGetValue(year, out var queue))
        {
            var all = Enumerable.Range(1, max).ToList();
            random.Shuffle(all);
            queue = new Queue<int>(all);
            places[year] = queue;
        }
        return queue.Count > 0 ? queue.Dequeue() : random.Between(1, max);
    }
}
