using Orvanta.DemoServer.DemoData;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// "pictures/{name}": the occasional rankings' pictures, public as a programme's published pictures are. The
/// PNG and JPEG pictures are drawn once at start; "quebrada.png" answers a body that is no picture, and any
/// other name is not found.
/// </summary>
public static class PictureEndpoints
{
    public const string Route = "pictures/";
    public const string Broken = "quebrada.png";

    private static readonly Lazy<IReadOnlyDictionary<string, (byte[] Bytes, string Type)>> Pictures = new(RecognitionPictures.Draw);

    public static void Map(IEndpointRouteBuilder api) =>
        api.MapGet(Route + "{name}", (string name) =>
        {
            if (name == Broken)
            {
                return Results.Bytes("<html><body>Imagem indisponível</body></html>"u8.ToArray(), "image/png");
            }
            return Pictures.Value.TryGetValue(name, out var picture)
                ? Results.Bytes(picture.Bytes, picture.Type)
                : Results.NotFound();
        });
}
