using System.Text.Json;
using Orvanta.DemoServer.Queries;
using Orvanta.DemoServer.Storage;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Tests;

/// <summary>
/// The brokerage-list answer is written piece by piece while its statements are read; its bytes must be those
/// the serializer gives the whole answer record, and its announced length theirs.
/// </summary>
[Collection(DemoServerCollection.Name)]
public sealed class StatementListAnswerTests(DemoServerFixture server)
{
    [Theory]
    [InlineData("52998224725")] // an executive's portfolio of 60, all three years, every group
    [InlineData(DemoAccounts.PrivateBrokerage)] // a brokerage's own three years
    [InlineData(DemoAccounts.BrokerageWithoutYears)] // only this year: two empty lists
    [InlineData(DemoAccounts.BrokerageWithoutEmail)] // a field left out
    public async Task The_streamed_answer_is_the_serializers_bytes_with_their_length_announced(string document)
    {
        var session = await server.Api.LoginAsync(document);
        using var http = new HttpClient();
        using var response = await http.GetAsync($"{server.Host.BaseUrl}v4/corretores?user={session.IdText}&token={Uri.EscapeDataString(session.Token)}");
        var body = await response.Content.ReadAsByteArrayAsync();

        var expected = await SerializedWholeAsync(session);
        Assert.True(body.Length > 1000, System.Text.Encoding.UTF8.GetString(body));
        Assert.Equal(body.Length, response.Content.Headers.ContentLength);
        Assert.Equal("application/json; charset=utf-8", response.Content.Headers.ContentType?.ToString());
        Assert.True(expected.AsSpan().SequenceEqual(body), "the streamed answer differs from the serializer's");
    }

    /// <summary>The answer as one record, each brokerage with its statement, serialized at once.</summary>
    private async Task<byte[]> SerializedWholeAsync(Session session)
    {
        var database = new DemoDatabase(server.DataDir, PortfolioScale.FlagFor(new DemoServerOptions()));
        await using var connection = await database.OpenAsync();
        var listing = session.User.GetProperty("role_id").GetInt32() == 1
            ? await StatementQueries.OwnAsync(connection, session.Id, CancellationToken.None)
            : await StatementQueries.PortfolioAsync(connection, session.Id, database.LargeFlag, CancellationToken.None);
        var bodies = new List<string>();
        await using (var command = StatementQueries.ReadBodies(connection, listing.All))
        await using (var reader = await command.ExecuteReaderAsync())
        {
            while (await reader.ReadAsync())
            {
                bodies.Add(reader.GetString(1));
            }
        }
        var next = 0;
        List<ExtratoDataWire> Years(IReadOnlyList<ListedBrokerage> list) =>
            [.. list.Select(item => WithEntry(item.Brokerage, bodies[next++]))];
        var whole = new ExtratoDataExeWire { entity = Years(listing.Current), entityLast = Years(listing.Last), entityLast2 = Years(listing.Last2) };
        Assert.Equal(bodies.Count, next);
        return JsonSerializer.SerializeToUtf8Bytes(whole, WireJson.Options);
    }

    private static ExtratoDataWire WithEntry(ExtratoDataWire b, string entry) => new()
    {
        id = b.id,
        name = b.name,
        email = b.email,
        document = b.document,
        user_type = b.user_type,
        susep = b.susep,
        role_id = b.role_id,
        group_zu = b.group_zu,
        filial = b.filial,
        is_active = b.is_active,
        pivot = new PivotWire { executive_id = b.pivot.executive_id, broker_id = b.pivot.broker_id },
        entries = [new RawJson(entry)],
    };
}
