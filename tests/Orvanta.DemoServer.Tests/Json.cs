/*
 * Parses answer bodies for the tests and reads fields from them in a forgiving way where the API
 * varies its types, and AssertRefused states in one place what counts as a refusal.
 */
using System.Text.Json;

namespace Orvanta.DemoServer.Tests;

/// <summary>Reading answers in the tests.</summary>
public static class Json
{
    /// <summary>
    /// The document is left undisposed because the returned element reads from it and would throw
    /// afterwards.
    /// </summary>
    public static JsonElement Root(string body) => JsonDocument.Parse(body).RootElement;

    /// <summary>
    /// A missing key gives an empty list instead of an error, so callers need a count or a
    /// non-empty check to notice a refusal.
    /// </summary>
    public static List<JsonElement> List(string body, string key = "entity") =>
        Root(body).TryGetProperty(key, out var list) ? [.. list.EnumerateArray()] : [];

    /// <summary>Asserts a refusal: a body of 100 characters or less with <c>response</c> false and a message.</summary>
    public static void AssertRefused(string body)
    {
        Assert.True(body.Length <= 100, $"expected a short refusal, got {body.Length} characters");
        var root = Root(body);
        Assert.False(root.GetProperty("response").GetBoolean());
        Assert.False(string.IsNullOrWhiteSpace(root.GetProperty("error").GetString()));
    }

    /// <summary>
    /// A JSON null becomes an empty string, but a missing key or a number throws.
    /// </summary>
    public static string Text(this JsonElement element, string key) => element.GetProperty(key).GetString() ?? "";

    /// <summary>
    /// Accepts both 12 and "12"; an empty or non-numeric string throws.
    /// </summary>
    public static int Int(this JsonElement element, string key) => element.GetProperty(key).ValueKind == JsonValueKind.String
        ? int.Parse(element.GetProperty(key).GetString()!, System.Globalization.CultureInfo.InvariantCulture)
        : element.GetProperty(key).GetInt32();

    public static decimal Dec(this JsonElement element, string key) => element.GetProperty(key).GetDecimal();
}
