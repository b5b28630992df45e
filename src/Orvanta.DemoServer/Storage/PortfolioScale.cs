namespace Orvanta.DemoServer.Storage;

/// <summary>
/// The values of the <c>large</c> column of generated rows. A start shows the seeded rows (0)
/// and the rows of its own scale switch only, so one data folder can hold both portfolios.
/// </summary>
public static class PortfolioScale
{
    /// <summary>The rows of the seed files, always shown.</summary>
    public const int Seeded = 0;

    /// <summary>The rows of <c>LargePortfolio</c>: 5,000 brokerages for the named executive, 20,000 in the index.</summary>
    public const int Large = 1;

    /// <summary>The rows of <c>PortfolioSize</c>: the named executive's portfolio grown to the given size.</summary>
    public const int Sized = 2;

    /// <summary>The largest <c>PortfolioSize</c>; it keeps the generated ids apart from every other range.</summary>
    public const int MaxPortfolioSize = 100_000;

    /// <summary>The flag of a start with these settings; <c>PortfolioSize</c> takes the place of <c>LargePortfolio</c>.</summary>
    public static int FlagFor(DemoServerOptions options) =>
        options.PortfolioSize is not null ? Sized : options.LargePortfolio ? Large : Seeded;
}
