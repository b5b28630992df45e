namespace Orvanta;

/// <summary>
/// The name under which the programme publishes a brokerage's picture: its CNPJ with "." at index 2, "." at
/// index 6, "_" at index 10 and "-" at index 15, each counted in the text the earlier insertions made
/// (12345678000190 gives 12.345.678_0001-90: the usual punctuation with "_" for the slash). The document is not
/// cleaned first, so a punctuated one gets the marks in the same places.
/// </summary>
public static class BrokeragePictureName
{
    /// <summary>The shortest document that takes the four insertions.</summary>
    public const int MinLength = 12;

    /// <summary>The file name without ".png", or null when the document is too short for it.</summary>
    public static string? For(string? document)
    {
        if (document == null || document.Length < MinLength)
            return null;
        return document.Insert(2, ".").Insert(6, ".").Insert(10, "_").Insert(15, "-");
    }

    /// <summary>The picture's address in the folder <paramref name="mainUrl"/>; the name is URL-escaped.</summary>
    public static string Address(string mainUrl, string name) =>
        mainUrl.TrimEnd('/') + "/" + Uri.EscapeDataString(name) + ".png";
}
