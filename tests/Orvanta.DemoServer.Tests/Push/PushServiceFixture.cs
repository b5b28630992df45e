/*
 * Starts a server with a push send key on a temporary folder and wraps the three push calls:
 * registering a device, sending a message and opening an event stream. Logins go through Api,
 * while the push calls use Http with absolute addresses built from Host.PushUrl, so nothing here
 * works before InitializeAsync has run. RegisterAsync, SendAsync and OpenAsync hand back the raw
 * response, refusals included, and the caller disposes it; DeviceAsync insists on success.
 */
using Orvanta.DemoServer.Push;

namespace Orvanta.DemoServer.Tests.Push;

/// <summary>A demo server whose push send route is on, with the calls of the push service as a device and a sender make them.</summary>
public sealed class PushServiceFixture : IAsyncLifetime
{
    public const string SendKey = "chave-de-envio-dos-testes";

    private readonly TempFolder folder = new();

    public DemoServerHost Host { get; private set; } = null!;

    public ApiClient Api { get; private set; } = null!;

    public HttpClient Http { get; } = new() { Timeout = TimeSpan.FromSeconds(30) };

    public string DataDir => folder.Path;

    public async Task InitializeAsync()
    {
        Host = await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = folder.Path, PushSendKey = SendKey, Log = _ => { } });
        Api = new ApiClient(Host.BaseUrl);
    }

    public async Task DisposeAsync()
    {
        // The clients close first, which ends any connection they still hold; the server stops
        // next, and the folder goes last because the server keeps its data there.
        Http.Dispose();
        Api.Dispose();
        await Host.DisposeAsync();
        folder.Dispose();
    }

    public async Task<HttpResponseMessage> RegisterAsync(params (string Key, string Value)[] fields)
    {
        using var form = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Key, f.Value)));
        return await Http.PostAsync(new Uri(Host.PushUrl + "devices"), form);
    }

    /// <summary>Registers <paramref name="session"/>'s device for <paramref name="externalId"/>: its id and secret.</summary>
    public async Task<(string Device, string Secret)> DeviceAsync(Session session, string externalId, (string, string)? move = null)
    {
        (string, string)[] fields = [("app_id", PushSettings.DemoAppId), ("external_id", externalId), ("user", session.IdText), ("token", session.Token)];
        // The pattern matches only when move has a value; the old device id and secret then go
        // along, asking the server to move that device instead of creating one.
        if (move is var (device, secret))
            fields = [.. fields, ("device", device), ("secret", secret)];
        using var answer = await RegisterAsync(fields);
        // The body is parsed before the status is checked so that a refusal's JSON appears in the
        // assertion message.
        var json = System.Text.Json.JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement;
        Assert.True(answer.IsSuccessStatusCode, json.ToString());
        return (json.GetProperty("device").GetString()!, json.GetProperty("secret").GetString()!);
    }

    public async Task<HttpResponseMessage> SendAsync(string? key, string to, string title, string body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Host.PushUrl + "send"))
        {
            Content = new FormUrlEncodedContent(new Dictionary<string, string> { ["to"] = to, ["title"] = title, ["body"] = body }),
        };
        if (key != null)
            request.Headers.Add("X-Push-Key", key);
        return await Http.SendAsync(request);
    }

    /// <summary>Opens a device's event stream; the caller reads and disposes it.</summary>
    public async Task<HttpResponseMessage> OpenAsync(string device, string? secret, string? lastEventId = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(Host.PushUrl + "devices/" + device + "/events"));
        if (secret != null)
            request.Headers.Authorization = new("Bearer", secret);
        if (lastEventId != null)
            request.Headers.Add("Last-Event-ID", lastEventId);
        // An event stream stays open, so waiting for the full body would not return. With headers
        // only, the client's 30-second timeout also stops applying once they arrive, and readers
        // need a limit of their own.
        return await Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
    }
}
