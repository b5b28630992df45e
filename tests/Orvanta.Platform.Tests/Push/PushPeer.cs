using System.Text;
using Orvanta.Testing;

namespace Orvanta.Platform.Tests.Push;

/// <summary>Answers of a scripted push service: a registration, and event streams that end at once or when the test says.</summary>
public static class PushPeer
{
    public const string Device = "d1";
    public const string Secret = "segredo-do-aparelho-d1";
    public const string EventsPath = "devices/" + Device + "/events";

    public static ScriptedAnswer Registered(string device = Device, string secret = Secret) =>
        ScriptedAnswer.Json(200, $$"""{"device":"{{device}}","secret":"{{secret}}"}""");

    /// <summary>An event stream with <paramref name="body"/>, closed once <paramref name="hold"/> completes (at once when null).</summary>
    public static ScriptedAnswer Events(string body, Task? hold = null) => ScriptedAnswer.Custom("event stream", async (stream, ct) =>
    {
        var head = "HTTP/1.1 200 OK\r\nContent-Type: text/event-stream\r\nCache-Control: no-cache\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.UTF8.GetBytes(head + body), ct);
        await stream.FlushAsync(ct);
        if (hold != null)
            await hold.WaitAsync(ct);
        return false;
    });

    /// <summary>A "message" event as the service writes it.</summary>
    public static string Message(int id, string to, string title, string body) =>
        $"id: {id}\nevent: message\ndata: " + Newtonsoft.Json.JsonConvert.SerializeObject(new { id = id.ToString(System.Globalization.CultureInfo.InvariantCulture), to, title, body }) + "\n\n";
}
