namespace Orvanta;

/// <summary>A figure of the brokerage card and the small caption under it.</summary>
public readonly record struct CardFigure(string Value, string Caption);
