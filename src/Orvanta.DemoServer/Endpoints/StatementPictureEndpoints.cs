using System.Text.Json;
using Orvanta.DemoServer.DemoData;
using Orvanta.DemoServer.Hosting;
using Orvanta.DemoServer.Storage;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// "entry/{id}/download" at the site root (beside "api/", not under it): the picture of a statement entry, as
/// the programme's site draws it to be shared. Asked without the user's identity, as the app asks for it.
/// Exclusive brokerages get a JPEG, the others a PNG; the entries of the brokerage <see cref="BrokenDocument"/>
/// answer a page that is not a picture, and an unknown entry is not found.
/// </summary>
public static class StatementPictureEndpoints
{
    /// <summary>"exclusive", no package: its statement picture is broken on the demo server.</summary>
    public const string BrokenDocument = "57721566000120";

    public static void Map(IEndpointRouteBuilder site) =>
        site.MapGet("entry/{id:int}/download", async (int id, ServerContext server, HttpContext http) =>
        {
            var ct = http.RequestAborted;
            await using var connection = await server.Database.OpenAsync(ct);
            using var command = connection.Command(
                "SELECT s.body, u.document FROM statements s JOIN users u ON u.id = s.user_id WHERE s.id = $id").With("$id", id);
            await using var reader = await command.ExecuteReaderAsync(ct);
            if (!await reader.ReadAsync(ct)) return Results.NotFound();
            if (reader.GetString(1) == BrokenDocument)
                return Results.Bytes("<html><body>Extrato indisponível</body></html>"u8.ToArray(), "image/jpeg");
            using var body = JsonDocument.Parse(reader.GetString(0));
            var entry = body.RootElement;
            var jpeg = Text(entry, "group_zu") == "exclusive";
            return Results.Bytes(StatementPictures.Draw(entry, jpeg), jpeg ? "image/jpeg" : "image/png");
        });

    internal static string? Text(JsonElement entry, string key) =>
        entry.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
