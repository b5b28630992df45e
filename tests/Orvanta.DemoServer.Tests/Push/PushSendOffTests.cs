/*
 * Posts an otherwise complete message to the push send route of the shared server, whose fixture
 * sets no PushSendKey, and expects 404 rather than a refusal of the key.
 */
using System.Net;

namespace Orvanta.DemoServer.Tests.Push;

[Collection(DemoServerCollection.Name)]
public sealed class PushSendOffTests(DemoServerFixture fixture)
{
    /// <summary>A server started without a send key sends nothing, whatever key is given.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("qualquer")]
    public async Task Without_a_send_key_the_route_is_off(string? key)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(fixture.Host.PushUrl + "send"))
        {
            Content = new FormUrlEncodedContent(new Dictionary<string, string> { ["to"] = "exp_1", ["title"] = "t", ["body"] = "b" }),
        };
        // Null leaves the header out altogether, while an empty string still adds it with a blank
        // value, so the two are separate cases.
        if (key != null)
            request.Headers.Add("X-Push-Key", key);

        using var answer = await http.SendAsync(request);

        Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
    }
}
