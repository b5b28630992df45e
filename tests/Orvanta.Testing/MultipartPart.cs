namespace Orvanta.Testing;

/// <summary>One part of a multipart/form-data body.</summary>
public sealed record MultipartPart(
    string Name,
    string? FileName,
    IReadOnlyList<KeyValuePair<string, string>> Headers,
    byte[] Bytes)
{
    public string Value => System.Text.Encoding.UTF8.GetString(Bytes);

    /// <summary>The raw Content-Disposition line value of the part.</summary>
    public string? Disposition =>
        Headers.FirstOrDefault(h => string.Equals(h.Key, "Content-Disposition", StringComparison.OrdinalIgnoreCase)).Value;
}
