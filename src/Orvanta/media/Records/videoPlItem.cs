namespace Orvanta.Data;

/// <summary>One video of the playlist.</summary>
public sealed class videoPlItem
{
    public string? kind;
    public string? etag;
    public string? id;
    public plSnippet? snippet;
}
