namespace Orvanta.Data;

/// <summary>An occasional ranking with its own pictures and colour.</summary>
public sealed class ExRankingGroup
{
    public string? img_title;
    public string? img_badge;

    /// <summary>Red, green, blue (0 to 255); read from an integer array or Base64 text.</summary>
    public byte[]? color;
    public string? name;
    public List<ExRankingItem>? ranking;
}
