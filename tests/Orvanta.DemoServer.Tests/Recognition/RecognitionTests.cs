/*
 * Logs in through the demo server's API, posts the session's id and token to
 * "experts/reconhecimento" and checks the JSON that comes back. Two tests get their answer through
 * AnswerAsync: one checks the rankings, the other follows the picture addresses found in the
 * answer with a plain HttpClient. The refusal test posts by itself, because it has to vary the
 * user and the token. The tests share the collection's running server, and each logs in anew.
 */
using System.Net;
using System.Text.Json;

namespace Orvanta.DemoServer.Tests.Recognition;

/// <summary>"experts/reconhecimento" and the pictures it points at, as the demo server answers them.</summary>
[Collection(DemoServerCollection.Name)]
public sealed class RecognitionTests(DemoServerFixture server)
{
    private const string Premium = "14142135000104";
    private const string Executive = "52998224725";

    private async Task<JsonElement> AnswerAsync(string document)
    {
        var session = await server.Api.LoginAsync(document);
        var body = await server.Api.PostFormAsync("experts/reconhecimento", ("user", session.IdText), ("token", session.Token));
        return Json.Root(body);
    }

    [Fact]
    public async Task Every_ranking_comes_with_its_rows_in_order_and_its_reference_dates()
    {
        var answer = await AnswerAsync(Premium);

        Assert.True(answer.GetProperty("response").GetBoolean());
        // The sizes are exact, so a seed change that adds or drops a row fails here. For "sprint8"
        // the rows must carry "pos" 1, 2, … 12 in that very order.
        foreach (var (key, size) in new[] { ("sprint3", 20), ("sprint6", 20), ("sprint8", 12), ("evolucao_pr", 8), ("evolucao_ex", 6),
                     ("apolice", 500), ("capital", 30), ("premio", 30), ("top_performer", 15), ("convencao", 30) })
        {
            var rows = answer.GetProperty(key).EnumerateArray().ToList();
            Assert.Equal(size, rows.Count);
            Assert.Equal(Enumerable.Range(1, size), rows.Select(r => r.Int("pos")));
            Assert.All(rows, r => Assert.False(string.IsNullOrEmpty(r.Text("corretora"))));
            // Comparing the figures with their own descending sort lets ties pass: 9, 7, 7 is
            // accepted, 7, 9 is not.
            var figures = rows.Select(r => r.GetProperty("qtd").GetDouble()).ToList();
            Assert.Equal(figures.OrderDescending(), figures);
        }
        foreach (var key in new[] { "sprint3_period", "sprint6_period", "sprint8_period", "period", "ref_canal_consultor", "convencao_period" })
            Assert.True(DateTime.TryParse(answer.Text(key), System.Globalization.CultureInfo.InvariantCulture, out _), key);
        var fama = answer.GetProperty("fama").EnumerateArray().ToList();
        Assert.True(fama.Count >= 3);
        Assert.Equal(fama.Count, fama.Select(f => f.Text("ag")).Distinct().Count());
    }

    [Fact]
    public async Task The_occasional_rankings_point_at_pictures_of_this_server_png_jpeg_missing_and_broken()
    {
        var groups = (await AnswerAsync(Premium)).GetProperty("esporadicas").EnumerateArray().ToList();
        // Titles and badges are pooled without duplicates, so a picture shared by several groups
        // is fetched once.
        var urls = groups.SelectMany(g => new[] { g.Text("img_title"), g.Text("img_badge") }).Distinct().ToList();
        var root = new Uri(server.Host.BaseUrl);

        using var http = new HttpClient();
        var kinds = new List<string>();
        foreach (var url in urls)
        {
            var uri = new Uri(url);
            Assert.Equal((root.Scheme, root.Host, root.Port), (uri.Scheme, uri.Host, uri.Port));
            using var response = await http.GetAsync(uri);
            var bytes = await response.Content.ReadAsByteArrayAsync();
            // The status is judged before the bytes, so an error body is not taken for a picture.
            // "other" means a 200 answer whose first bytes are neither the PNG nor the JPEG
            // signature, which is how the broken picture shows.
            kinds.Add(response.StatusCode != HttpStatusCode.OK ? "404"
                : bytes.AsSpan().StartsWith((byte[])[0x89, (byte)'P', (byte)'N', (byte)'G']) ? "png"
                : bytes.AsSpan().StartsWith((byte[])[0xFF, 0xD8, 0xFF]) ? "jpeg"
                : "other");
        }
        // Order() sorts the kinds alphabetically, so the expected list must be written that way.
        // All four kinds have to occur.
        Assert.Equal(["404", "jpeg", "other", "png"], kinds.Distinct().Order());
        // Colours come as an array of bytes, as Base64 text and, once, too short to read.
        Assert.Contains(groups, g => g.GetProperty("color").ValueKind == JsonValueKind.String);
        Assert.Contains(groups, g => g.GetProperty("color").ValueKind == JsonValueKind.Array && g.GetProperty("color").GetArrayLength() < 3);
        Assert.Contains(groups, g => g.GetProperty("ranking").GetArrayLength() == 0);
    }

    [Fact]
    public async Task A_user_outside_the_experts_programme_and_a_wrong_token_are_refused()
    {
        var executive = await server.Api.LoginAsync(Executive);
        // The token is the executive's own, so the refusal comes from who the user is and not from
        // a bad login.
        Json.AssertRefused(await server.Api.PostFormAsync("experts/reconhecimento", ("user", executive.IdText), ("token", executive.Token)));
        var premium = await server.Api.LoginAsync(Premium);
        Json.AssertRefused(await server.Api.PostFormAsync("experts/reconhecimento", ("user", premium.IdText), ("token", "nope")));
    }
}
