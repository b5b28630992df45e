using Orvanta.Platform.Json;

namespace Orvanta;

/// <summary>
/// The one part of an account update's answer the client reads besides its text: the server's own
/// <c>response</c> flag, when the answer is a JSON object that carries one.
/// </summary>
internal sealed class AccountAnswer
{
    public bool? response;

    /// <summary>True when <paramref name="body"/> is a JSON object whose <c>response</c> is false: the server refused, however long its answer.</summary>
    public static bool SaysRefused(string body)
    {
        var trimmed = body.AsSpan().TrimStart();
        if (trimmed.IsEmpty || trimmed[0] != '{')
            return false;
        var answer = JsonReader.Parse<AccountAnswer>(body, JsonReader.CreateSettings(ignoreNulls: true), out _);
        return answer?.response == false;
    }
}
