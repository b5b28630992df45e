/*
 * Holds a thumbnail's address, which may be null, and size.
 */
namespace Orvanta.Data;

/// <summary>One thumbnail picture.</summary>
public sealed class snippetThumb
{
    public string? url;
    public int width;
    public int height;
}
