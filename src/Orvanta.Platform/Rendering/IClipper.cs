namespace Orvanta.Platform.Rendering;

/// <summary>A component whose element clips its children to its rectangle (masks, scroll viewports).</summary>
public interface IClipper
{
    bool ClipsChildren { get; }
}
