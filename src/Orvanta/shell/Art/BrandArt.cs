namespace Orvanta;

/// <summary>
/// The programme's mark as vector paths in a 200 x 200 box: a ring (the "O" of Orvanta) holding three
/// rising bars (the incentive that grows with sales).
/// </summary>
public static class BrandArt
{
    public const float Size = 200;

    /// <summary>The ring, filled even-odd.</summary>
    public const string Ring =
        "M100 8 A92 92 0 1 0 100.01 8 Z M100 32 A68 68 0 1 1 99.99 32 Z";

    /// <summary>The three bars, shortest first.</summary>
    public const string Bars =
        "M58 118 h22 v36 h-22 Z M89 96 h22 v58 h-22 Z M120 72 h22 v82 h-22 Z";

    /// <summary>A spark above the tallest bar.</summary>
    public const string Spark =
        "M131 34 L136 48 L150 53 L136 58 L131 72 L126 58 L112 53 L126 48 Z";
}
