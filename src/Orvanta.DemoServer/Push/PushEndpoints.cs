using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Orvanta.DemoServer.Endpoints;
using Orvanta.DemoServer.Hosting;

namespace Orvanta.DemoServer.Push;

/// <summary>
/// The demo push service, below "/push/":
/// "devices" registers a device (form: app_id, external_id, and the API user's user and token, who must own
/// the external id: his id in decimal, or "exp_" and his id for an experts user; device and secret move a device
/// already registered) and answers its id and secret; "devices/{id}/events" is the device's event stream, opened
/// with "Authorization: Bearer secret"; "send" sends a message to an external user id, guarded by the send key
/// in the "X-Push-Key" header (no key set: no sending).
/// </summary>
public static class PushEndpoints
{
    public const int MaxTitle = 120;
    public const int MaxBody = 1000;

    public static void Map(IEndpointRouteBuilder app, PushSettings settings)
    {
        var signal = new PushSignal();
        var push = app.MapGroup("/push");
        push.MapPost("devices", (HttpContext http, ServerContext server) => RegisterAsync(http, server, settings));
        push.MapGet("devices/{id}/events", (HttpContext http, ServerContext server, IHostApplicationLifetime life) =>
            PushEventFeed.RunAsync(http, server, signal, life.ApplicationStopping));
        push.MapPost("send", (HttpContext http, ServerContext server) => SendAsync(http, server, settings, signal));
    }

    private static async Task<IResult> RegisterAsync(HttpContext http, ServerContext server, PushSettings settings)
    {
        var form = await RequestValues.FormAsync(http);
        if (form is null)
        {
            return Refuse(400, "pedido inválido");
        }
        string? Value(string key) => RequestValues.Value(form, key);
        if (!Guid.TryParse(Value("app_id"), out var appId) || !Guid.TryParse(settings.AppId, out var served) || appId != served)
        {
            return Refuse(403, "app desconhecido");
        }
        var ct = http.RequestAborted;
        await using var connection = await server.Database.OpenAsync(ct);
        var caller = await Caller.SessionUserAsync(connection, Value("user"), Value("token"), ct);
        if (caller.User is not { } user)
        {
            return Refuse(401, "sessão inválida");
        }
        var externalId = Value("external_id") ?? "";
        var own = user.Id.ToString(CultureInfo.InvariantCulture);
        if (externalId != own && !(user.IsExperts && externalId == "exp_" + own))
        {
            return Refuse(403, "o usuário externo não é o da sessão");
        }
        var (device, secret) = await PushStore.RegisterAsync(connection, externalId, user.Id, Value("device"), Value("secret"), ct);
        return Results.Json(new Dictionary<string, string> { ["device"] = device, ["secret"] = secret });
    }

    private static async Task<IResult> SendAsync(HttpContext http, ServerContext server, PushSettings settings, PushSignal signal)
    {
        if (settings.SendKey.Length == 0)
        {
            return Refuse(404, "envio desativado: nenhuma chave configurada");
        }
        var given = http.Request.Headers["X-Push-Key"].ToString();
        if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(settings.SendKey)))
        {
            return Refuse(401, "chave de envio inválida");
        }
        var form = await RequestValues.FormAsync(http);
        var to = form is null ? null : RequestValues.Value(form, "to");
        var title = form is null ? "" : RequestValues.Value(form, "title") ?? "";
        var body = form is null ? "" : RequestValues.Value(form, "body") ?? "";
        if (string.IsNullOrWhiteSpace(to) || title.Length + body.Length == 0 || title.Length > MaxTitle || body.Length > MaxBody)
        {
            return Refuse(400, $"informe to, e title (até {MaxTitle}) ou body (até {MaxBody})");
        }
        var ct = http.RequestAborted;
        await using var connection = await server.Database.OpenAsync(ct);
        var id = await PushStore.SendAsync(connection, to, title, body, ct);
        var devices = await PushStore.DevicesForAsync(connection, to, ct);
        signal.Fire(to);
        server.Log($"push: mensagem {id} enviada a {devices} dispositivo(s)");
        return Results.Json(new Dictionary<string, long> { ["id"] = id, ["devices"] = devices });
    }

    private static IResult Refuse(int status, string error) => Results.Json(new Dictionary<string, string> { ["error"] = error }, statusCode: status);
}
