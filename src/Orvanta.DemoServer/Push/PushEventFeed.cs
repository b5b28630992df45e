using System.Globalization;
using System.Text;
using System.Text.Json;
using Microsoft.Net.Http.Headers;
using Orvanta.DemoServer.Hosting;

namespace Orvanta.DemoServer.Push;

/// <summary>
/// One device's event stream: every message for the device's external user id sent after it registered (or after
/// the Last-Event-ID it reconnects with), each as a "message" event whose id is the message's; a comment every
/// 15 seconds while nothing comes, so the client can tell a live stream from a dead one. Ends when the client
/// goes or the server stops.
/// </summary>
public static class PushEventFeed
{
    public static readonly TimeSpan PingEvery = TimeSpan.FromSeconds(15);

    public static async Task RunAsync(HttpContext http, ServerContext server, PushSignal signal, CancellationToken stopping)
    {
        var id = http.Request.RouteValues["id"] as string ?? "";
        var auth = http.Request.Headers.Authorization.ToString();
        var secret = auth.StartsWith("Bearer ", StringComparison.Ordinal) ? auth["Bearer ".Length..] : "";
        using var both = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, stopping);
        var ct = both.Token;
        PushDeviceRow? device;
        await using (var connection = await server.Database.OpenAsync(ct))
        {
            device = secret.Length == 0 ? null : await PushStore.FindAsync(connection, id, secret, ct);
        }
        if (device is null)
        {
            http.Response.StatusCode = StatusCodes.Status401Unauthorized;
            return;
        }
        var after = long.TryParse(http.Request.Headers["Last-Event-ID"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var last)
            ? last
            : device.StartAfter;
        http.Response.ContentType = "text/event-stream";
        http.Response.Headers[HeaderNames.CacheControl] = "no-cache";
        try
        {
            await Write(http, ": conectado\n\n", ct);
            while (!ct.IsCancellationRequested)
            {
                await using var connection = await server.Database.OpenAsync(ct);
                // The device may have moved to another user since the stream opened: its row says for whom it receives now.
                device = await PushStore.FindAsync(connection, id, secret, ct);
                if (device is null)
                {
                    return;
                }
                var wake = signal.Next(device.ExternalId);
                foreach (var message in await PushStore.AfterAsync(connection, device.ExternalId, after, ct))
                {
                    var data = JsonSerializer.Serialize(new Dictionary<string, string>
                    {
                        ["id"] = message.Id.ToString(CultureInfo.InvariantCulture),
                        ["to"] = message.To,
                        ["title"] = message.Title,
                        ["body"] = message.Body,
                    });
                    await Write(http, $"id: {message.Id}\nevent: message\ndata: {data}\n\n", ct);
                    after = message.Id;
                }
                await connection.CloseAsync();
                if (await Task.WhenAny(wake, Task.Delay(PingEvery, ct)) != wake)
                {
                    await Write(http, ": ping\n\n", ct);
                }
            }
        }
        catch (OperationCanceledException)
        {
            // the client went away or the server stops
        }
        catch (IOException)
        {
            // the connection broke
        }
    }

    private static async Task Write(HttpContext http, string text, CancellationToken ct)
    {
        await http.Response.Body.WriteAsync(Encoding.UTF8.GetBytes(text), ct);
        await http.Response.Body.FlushAsync(ct);
    }
}
