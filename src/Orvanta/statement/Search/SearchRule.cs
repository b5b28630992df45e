namespace Orvanta;

/// <summary>How a typed search text goes to the server: by company document or by name.</summary>
public static class SearchRule
{
    /// <summary>
    /// Drops ".", "/" and "-"; what is left is a document when it has none of the lower-case vowels and is at
    /// least 14 characters long, otherwise a name.
    /// </summary>
    public static (string Name, string Document) Split(string? text)
    {
        var bare = (text ?? "").Replace(".", "").Replace("/", "").Replace("-", "");
        return bare.Length >= 14 && bare.IndexOfAny(['a', 'e', 'i', 'o', 'u']) < 0 ? ("", bare) : (bare, "");
    }
}
