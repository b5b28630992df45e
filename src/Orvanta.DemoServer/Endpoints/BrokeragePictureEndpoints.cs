using System.Collections.Concurrent;
using Orvanta.DemoServer.DemoData;
using Orvanta.DemoServer.Hosting;
using Orvanta.DemoServer.Storage;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// "corretoras/imagens/{name}.png": the folder where the programme publishes one picture per brokerage, public as
/// published pictures are. The name is the brokerage's CNPJ punctuated as 12.345.678_0001-90; a brokerage of
/// the demo (role 1) gets a card with its initials in its group's colour, drawn on first request; any other
/// name is not found.
/// </summary>
public static class BrokeragePictureEndpoints
{
    public const string Route = "corretoras/imagens/";

    private static readonly ConcurrentDictionary<string, byte[]> Drawn = new(StringComparer.Ordinal);

    public static void Map(IEndpointRouteBuilder api) =>
        api.MapGet(Route + "{file}", async (string file, ServerContext server, HttpContext http) =>
        {
            if (!file.EndsWith(".png", StringComparison.Ordinal) || DocumentOf(file[..^4]) is not { } document)
                return Results.NotFound();
            if (Drawn.TryGetValue(document, out var kept))
                return Results.Bytes(kept, "image/png");
            await using var connection = await server.Database.OpenAsync(http.RequestAborted);
            await using var command = connection.Command("SELECT name, group_zu FROM users WHERE document = $d AND role_id = 1")
                .With("$d", document);
            await using var reader = await command.ExecuteReaderAsync(http.RequestAborted);
            if (!await reader.ReadAsync(http.RequestAborted))
                return Results.NotFound();
            var png = BrokeragePictures.Draw(reader.GetString(0), reader.TextOrNull(1));
            Drawn[document] = png;
            return Results.Bytes(png, "image/png");
        });

    /// <summary>The 14 digits of a picture's name "12.345.678_0001-90", or null when the name is not of that form.</summary>
    public static string? DocumentOf(string name)
    {
        if (name.Length != 18 || name[2] != '.' || name[6] != '.' || name[10] != '_' || name[15] != '-')
            return null;
        var digits = name.Remove(15, 1).Remove(10, 1).Remove(6, 1).Remove(2, 1);
        return digits.All(char.IsAsciiDigit) ? digits : null;
    }
}
