/*
 * Asks the demo server for brokerage pictures by file name, where the name is the brokerage's
 * document punctuated as in 11.222.333_0001-81 plus ".png". Names of that form for known
 * brokerages must give a 512 by 512 PNG, and the other names tried must give 404.
 */
using System.Net;
using Orvanta.DemoServer.Endpoints;
using SkiaSharp;

namespace Orvanta.DemoServer.Tests.BrokeragePictures;

[Collection(DemoServerCollection.Name)]
public sealed class BrokeragePictureFolderTests(DemoServerFixture server)
{
    /// <summary>
    /// Escaping keeps the name in one path segment: a slash travels as %2F, and a %2F already in
    /// the name as %252F. SendAsync is used because it returns the raw response, while the client's
    /// other calls fail on anything but 200.
    /// </summary>
    private Task<HttpResponseMessage> GetAsync(string file) =>
        server.Api.SendAsync(HttpMethod.Get, BrokeragePictureEndpoints.Route + Uri.EscapeDataString(file));

    [Theory]
    [InlineData("11.222.333_0001-81.png")] // private
    [InlineData("27.182.818_0001-29.png")] // special: the folder has it, the app does not ask for it
    [InlineData("16.180.339_0001-57.png")] // at first access
    public async Task A_brokerage_of_the_demo_has_its_picture(string file)
    {
        using var answer = await GetAsync(file);

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal("image/png", answer.Content.Headers.ContentType?.MediaType);
        // Decoding the body shows that it holds a real image, which the content type alone would
        // not.
        using var picture = SKBitmap.Decode(await answer.Content.ReadAsByteArrayAsync());
        Assert.Equal((512, 512), (picture.Width, picture.Height));
    }

    [Theory]
    [InlineData("99.999.999_0001-99.png")] // nobody
    [InlineData("52.998.224_725-.png")] // the executive's document does not fit the name
    [InlineData("11222333000181.png")] // not punctuated
    [InlineData("11.222.333_0001-81.jpg")]
    [InlineData("11.222.333/0001-81.png")]
    [InlineData("..%2F..%2Forvanta-demo.db")]
    public async Task Any_other_name_is_not_found(string file)
    {
        using var answer = await GetAsync(file);

        Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
    }
}
