namespace Orvanta.Data;

/// <summary>The thumbnails the library uses: medium for the grid, high for the one-column list.</summary>
public sealed class snippetThumbs
{
    public snippetThumb? medium;
    public snippetThumb? high;
}
