namespace Orvanta;

/// <summary>The three row templates of the fixed rankings.</summary>
public enum RankingRow
{
    /// <summary>Position and brokerage.</summary>
    Sprint,

    /// <summary>Brokerage only.</summary>
    Evolution,

    /// <summary>Position, brokerage, agency and the figure ranked.</summary>
    Consultant,
}
