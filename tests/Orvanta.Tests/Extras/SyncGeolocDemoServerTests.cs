using Orvanta.DemoServer.DemoData;
using Orvanta.Tests.Login;

namespace Orvanta.Tests.Extras;

/// <summary>The position upload against the demo server: a large upload in batches, each answered with the latest time stamp kept.</summary>
public sealed class SyncGeolocDemoServerTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    [Fact]
    public void Four_hundred_and_fifty_positions_are_kept_in_three_batches_and_a_batch_sent_again_answers_the_latest()
    {
        using var app = new TestApp(server.BaseUrl);
        var login = new List<bool>();
        app.Db.Login(login.Add, NamedAccounts.ExclusiveBrokerage, "orvanta2024");
        Assert.True(app.RunUntil(() => login.Count > 0) && login[0]);

        var calls = new List<long>();
        app.Db.SyncGeoloc(calls.Add, SyncGeolocPeerTests.Positions(450, firstTime: 1_700_000_000));
        Assert.True(app.RunUntil(() => calls.Count == 3));

        Assert.Equal([1_700_000_199L, 1_700_000_399L, 1_700_000_449L], calls);

        // the first batch again: the server keeps its latest time stamp, and answers it
        calls.Clear();
        app.Db.SyncGeoloc(calls.Add, SyncGeolocPeerTests.Positions(10, firstTime: 1_700_000_000));
        Assert.True(app.RunUntil(() => calls.Count == 1));
        Assert.Equal(1_700_000_449L, calls[0]);
    }
}
