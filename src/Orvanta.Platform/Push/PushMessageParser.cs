using Newtonsoft.Json;
using Orvanta.Platform.Device;

namespace Orvanta.Platform.Push;

/// <summary>
/// Reads the data of a "message" event: a JSON object with "id", "to" (the external user id), "title" and "body"
/// (strings; an id may be a number). Other keys and nested values are passed over. Null for anything else: no
/// object, no addressee, no text, or JSON that does not end where the object does.
/// </summary>
public static class PushMessageParser
{
    public static PushNotice? Parse(SseEvent ev)
    {
        if (ev.Type != "message")
            return null;
        string? id = null, to = null, title = null, body = null;
        try
        {
            using var reader = new JsonTextReader(new StringReader(ev.Data)) { DateParseHandling = DateParseHandling.None };
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
                return null;
            while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
            {
                var key = (string)reader.Value!;
                if (!reader.Read())
                    return null;
                var text = reader.TokenType switch
                {
                    JsonToken.String => (string)reader.Value!,
                    JsonToken.Integer => Convert.ToString(reader.Value, System.Globalization.CultureInfo.InvariantCulture),
                    _ => null,
                };
                reader.Skip();
                switch (key)
                {
                    case "id": id = text; break;
                    case "to": to = text; break;
                    case "title": title = text; break;
                    case "body": body = text; break;
                }
            }
            if (reader.TokenType != JsonToken.EndObject || reader.Read())
                return null;
        }
        catch (JsonException)
        {
            return null;
        }
        if (string.IsNullOrEmpty(to) || (title ?? "").Length + (body ?? "").Length == 0)
            return null;
        return new PushNotice(id ?? ev.Id ?? "", to, title ?? "", body ?? "");
    }
}
