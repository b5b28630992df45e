namespace Orvanta.Platform.Text;

/// <summary>What happens to text that does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>Drawn past the box.</summary>
    Overflow,
    /// <summary>Lines that do not fit are dropped and the last one kept ends with "…".</summary>
    Ellipsis,
    /// <summary>Lines that do not fit are dropped.</summary>
    Truncate,
}
