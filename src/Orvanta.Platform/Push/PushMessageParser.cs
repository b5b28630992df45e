using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Orvanta.Platform.Device;

namespace Orvanta.Platform.Push;

/// <summary>
/// Reads the data of a "message" event: a JSON object with "id", "to" (the external user id), "title" and "body".
/// Null for anything else (no object, no addressee, no text).
/// </summary>
public static class PushMessageParser
{
    public static PushNotice? Parse(SseEvent ev)
    {
        if (ev.Type != "message")
            return null;
        try
        {
            if (JToken.Parse(ev.Data) is not JObject message)
                return null;
            var to = Text(message["to"]);
            var title = Text(message["title"]) ?? "";
            var body = Text(message["body"]) ?? "";
            if (string.IsNullOrEmpty(to) || title.Length + body.Length == 0)
                return null;
            return new PushNotice(Text(message["id"]) ?? ev.Id ?? "", to, title, body);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string? Text(JToken? token) => token?.Type switch
    {
        JTokenType.String => (string?)token,
        JTokenType.Integer => token.ToString(),
        _ => null,
    };
}
