/*
 * Downloads statement pictures from the demo server and decodes them with SkiaSharp to see what
 * was really sent. NewestEntryAsync logs in and takes an entry id from the "v4/corretores" answer,
 * then DownloadAsync fetches that entry's picture with no user or token.
 */
using System.Net;
using System.Text.Json;
using Orvanta.DemoServer.Endpoints;
using SkiaSharp;

namespace Orvanta.DemoServer.Tests.StatementPictures;

/// <summary>The statement picture at the site root, as the app downloads it to share.</summary>
[Collection(DemoServerCollection.Name)]
public sealed class StatementPictureTests(DemoServerFixture server)
{
    /// <summary>The id of the brokerage's newest statement entry, read through the statement interface.</summary>
    private async Task<int> NewestEntryAsync(string document)
    {
        var session = await server.Api.LoginAsync(document);
        var body = await server.Api.GetAsAsync(session, "v4/corretores");
        using var json = JsonDocument.Parse(body);
        // Math.Min keeps the excerpt in range when the body is shorter than 200 characters.
        return FirstEntryId(json.RootElement) ?? throw new InvalidOperationException("no entry in " + body[..Math.Min(200, body.Length)]);
    }

    /// <summary>
    /// Searches depth first and returns the first id it meets, so the caller gets the newest entry
    /// only as long as the answer lists the newest year first. An empty "entries" array does not
    /// end the search; null means no entry at any depth.
    /// </summary>
    private static int? FirstEntryId(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Object)
        {
            if (e.TryGetProperty("entries", out var entries) && entries.ValueKind == JsonValueKind.Array && entries.GetArrayLength() > 0)
                return entries[0].GetProperty("id").GetInt32();
            foreach (var p in e.EnumerateObject())
                if (FirstEntryId(p.Value) is { } id) return id;
        }
        if (e.ValueKind == JsonValueKind.Array)
            foreach (var item in e.EnumerateArray())
                if (FirstEntryId(item) is { } id) return id;
        return null;
    }

    private async Task<HttpResponseMessage> DownloadAsync(int entry)
    {
        // BaseUrl has to end in "api/", which is cut off because the pictures lie at the site
        // root.
        var root = server.Host.BaseUrl[..^"api/".Length];
        // The client may be disposed on return, since GetAsync has by default already buffered the
        // whole body.
        using var http = new HttpClient();
        return await http.GetAsync(new Uri(root + "entry/" + entry + "/download"));
    }

    [Theory]
    [InlineData("11222333000181", "image/png", SKEncodedImageFormat.Png)]
    [InlineData("48151623000191", "image/jpeg", SKEncodedImageFormat.Jpeg)]
    public async Task A_brokerage_statement_is_a_picture_without_the_user_identity(string document, string type, SKEncodedImageFormat format)
    {
        using var response = await DownloadAsync(await NewestEntryAsync(document));

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(type, response.Content.Headers.ContentType?.MediaType);
        var bytes = await response.Content.ReadAsByteArrayAsync();
        using var codec = SKCodec.Create(new MemoryStream(bytes));
        // The format is read from the bytes, so a correct content type over the wrong kind of
        // picture still fails.
        Assert.Equal(format, codec.EncodedFormat);
        Assert.Equal(1080, codec.Info.Width);
    }

    [Fact]
    public async Task The_broken_brokerage_answers_no_picture_and_an_unknown_entry_is_not_found()
    {
        using var broken = await DownloadAsync(await NewestEntryAsync(StatementPictureEndpoints.BrokenDocument));
        Assert.Equal(HttpStatusCode.OK, broken.StatusCode);
        // SKCodec.Create returns null for data it cannot recognise, so this expects a successful
        // answer with an unreadable body.
        Assert.Null(SKCodec.Create(new MemoryStream(await broken.Content.ReadAsByteArrayAsync())));

        using var unknown = await DownloadAsync(987654321);
        Assert.Equal(HttpStatusCode.NotFound, unknown.StatusCode);
    }
}
