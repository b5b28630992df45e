namespace Orvanta.DemoServer.Queries;

/// <summary>
/// The order of a brokerage-list answer, found before any statement is read: the brokerages of the current
/// year, last year and two years ago, each list in the order the answer gives them.
/// </summary>
public sealed record StatementListing(
    IReadOnlyList<ListedBrokerage> Current,
    IReadOnlyList<ListedBrokerage> Last,
    IReadOnlyList<ListedBrokerage> Last2)
{
    /// <summary>The three lists, one after the other, as the answer writes them.</summary>
    public IEnumerable<ListedBrokerage> All => Current.Concat(Last).Concat(Last2);
}
