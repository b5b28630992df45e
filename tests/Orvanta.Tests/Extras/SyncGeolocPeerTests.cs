/*
 * Checks the position upload against a peer with scripted answers: how the positions are split,
 * what a request carries and when the upload stops. Run signs a user in, starts the upload, waits
 * for the expected callbacks and lets extra time pass, so a callback too many would also be seen.
 * The callback gets the time stamp the server answered for a batch, or -1 when the batch failed.
 * Tests then compare those values with the requests the peer received.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Orvanta.Testing;
using Orvanta.Tests.Core;

namespace Orvanta.Tests.Extras;

/// <summary>The position upload against a scripted peer: its batches, what each request carries, and its failures.</summary>
public sealed class SyncGeolocPeerTests
{
    private const string Token = "tok-geo-SECRET";

    /// <summary>
    /// Position i has time firstTime + i and coordinates whose decimals rise with i: the first is
    /// -23.5500, the last of 450 is -23.5949. The invariant culture keeps the number format
    /// independent of the machine.
    /// </summary>
    internal static string Positions(int count, int firstTime = 1_766_000_000) =>
        "[" + string.Join(",", Enumerable.Range(0, count).Select(i => string.Create(CultureInfo.InvariantCulture,
            $"{{\"time\":{firstTime + i},\"latitude\":-23.{5500 + i},\"longitude\":-46.{6300 + i}}}"))) + "]";

    /// <summary>
    /// The returned app is still running and the caller must dispose it, hence the using blocks in
    /// the tests. With expectedCalls 0 the wait ends at once and only the extra half second runs.
    /// </summary>
    private static (TestApp App, List<long> Calls) Run(ScriptedPeer peer, string json, int expectedCalls)
    {
        var app = new TestApp(peer.BaseUrl);
        app.SignIn(41, Token);
        var calls = new List<long>();
        app.Db.SyncGeoloc(calls.Add, json);
        app.RunUntil(() => calls.Count >= expectedCalls);
        app.Host.Advance(0.5); // nothing more comes after the last expected call
        return (app, calls);
    }

    [Fact]
    public void Four_hundred_and_fifty_positions_go_as_200_200_and_50_each_after_the_one_before_was_accepted()
    {
        using var peer = Loopback.Peer();
        // Each answer gives the time of its batch's last position: 200 positions from
        // 1,766,000,000 end at ...199, the next 200 at ...399 and the last 50 at ...449.
        foreach (var last in new[] { 1_766_000_199L, 1_766_000_399L, 1_766_000_449L })
            peer.Enqueue("POST", "geoloc/save", ScriptedAnswer.Json(200, $"{{\"response\":true,\"lastTime\":{last}}}"));

        var (app, calls) = Run(peer, Positions(450), 3);
        using (app)
        {
            Assert.Equal([1_766_000_199L, 1_766_000_399L, 1_766_000_449L], calls);
            var sent = peer.Requests.Where(r => r.Path == "geoloc/save").ToList();
            Assert.Equal([200, 200, 50], sent.Select(r => JArray.Parse(r.Field("json")!).Count));
            foreach (var request in sent)
            {
                // Compares the names in order, so a renamed, added or reordered form field fails.
                Assert.Equal(["user", "token", "json"], request.FormFields.Select(f => f.Key));
                Assert.Equal(("41", Token), (request.Field("user"), request.Field("token")));
                Assert.False(request.IsChunked);
            }
            var first = (JObject)JArray.Parse(sent[0].Field("json")!)[0];
            Assert.Equal(["time", "latitude", "longitude"], first.Properties().Select(p => p.Name));
            Assert.Equal((1_766_000_000L, -23.55, -46.63), ((long)first["time"]!, (double)first["latitude"]!, (double)first["longitude"]!));
            // Index 49 of the third batch is position 200 + 200 + 49 = 449, which shows that none
            // was lost or repeated at the batch borders.
            Assert.Equal(1_766_000_449L, (long)JArray.Parse(sent[2].Field("json")!)[49]["time"]!);
            Assert.DoesNotContain(app.Log.Lines, l => l.Contains("-23.55", StringComparison.Ordinal) || l.Contains(Token, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// A refusal, a body that is not JSON, an empty body and an error status count alike as
    /// failure; with status 500 even a well-formed accepting body is ignored.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"response\":false,\"error\":\"Token inválido\"}")]
    [InlineData(200, "<html>Bad gateway</html>")] // not JSON
    [InlineData(200, "")]
    [InlineData(500, "{\"response\":true,\"lastTime\":5}")]
    public void A_batch_that_does_not_get_through_calls_back_minus_one_and_stops_the_rest(int status, string body)
    {
        using var peer = Loopback.Peer();
        peer.Enqueue("POST", "geoloc/save", ScriptedAnswer.Json(200, "{\"response\":true,\"lastTime\":1766000199}"));
        peer.Enqueue("POST", "geoloc/save", ScriptedAnswer.Json(status, body));
        // This answer is ready but must stay unused: after the failed second batch the peer has
        // seen two requests, not three.
        peer.Enqueue("POST", "geoloc/save", ScriptedAnswer.Json(200, "{\"response\":true,\"lastTime\":1766000449}"));

        var (app, calls) = Run(peer, Positions(450), 2);
        using (app)
        {
            Assert.Equal([1_766_000_199L, -1L], calls);
            Assert.Equal(2, peer.Requests.Count(r => r.Path == "geoloc/save"));
        }
    }

    /// <summary>
    /// One bad element spoils the whole upload: the valid position before the null is not sent
    /// either.
    /// </summary>
    [Theory]
    [InlineData("{\"time\":1,\"latitude\":-23.5,\"longitude\":-46.6}")]
    [InlineData("[1,2,3]")]
    [InlineData("[{\"time\":1,\"latitude\":-23.5,\"longitude\":-46.6},null]")]
    [InlineData("[{\"time\":\"ontem\"}]")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("")]
    public void A_json_that_is_not_an_array_of_positions_sends_nothing_and_calls_nothing_back(string json)
    {
        using var peer = Loopback.Peer();
        // A good answer is waiting, so a request sent by mistake would show up both in the peer's
        // list and as a callback.
        peer.On("POST", "geoloc/save", ScriptedAnswer.Json(200, "{\"response\":true,\"lastTime\":1}"));

        var (app, calls) = Run(peer, json, 0);
        using (app)
        {
            app.Host.Advance(1);
            Assert.Empty(calls);
            Assert.Empty(peer.Requests);
        }
    }
}
