/*
 * Walks the notification feed inside the running app against the demo server: paging, polling,
 * opening messages, the badge and the pictures. Open signs in, clears whatever is showing, clicks
 * the badge and returns once the first page has loaded; Settle then waits out each later request.
 * All tests of the class share one fixture, and so one database, where added messages and read
 * marks persist. Unread counts are therefore compared with a value taken at the start of the test.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Tests.Experts.Home;
using Orvanta.Tests.Statement.View;
using FeedList = Orvanta.Notifications;

namespace Orvanta.Tests.Notifications.Feed;

/// <summary>The feed of the showcase brokerage in the real experts scene, over real HTTP to the demo server.</summary>
public sealed class FeedDemoServerTests(FeedServerFixture server) : IClassFixture<FeedServerFixture>
{
    /// <summary>
    /// The caller owns the returned app and must dispose it. A celebration that is still showing is
    /// stopped before the badge is clicked.
    /// </summary>
    private TestApp Open(int width = 750, int height = 1334)
    {
        var app = ExpertsHomeSession.SignIn(server.BaseUrl, FeedServerFixture.Showcase, width, height);
        ExpertsHomeWalkTests.CloseStartupPopups(app);
        if (app.Home().celebrations is { IsShowing: true } layer) layer.StopAnimations();
        app.Host.Click("Menu_Top/Bar/Badge");
        var feed = Feed(app);
        Assert.True(app.RunUntil(() => feed.Loaded), "the first page never came: " + string.Join("\n", app.ErrorLines));
        app.Host.Advance(0.5);
        return app;
    }

    private static FeedList Feed(TestApp app) => app.App.FindAll<FeedList>().Single();

    /// <summary>
    /// Waits for the feed to stop being busy, then runs one more frame so that the answer is also
    /// laid out before a test reads or clicks rows.
    /// </summary>
    private static void Settle(TestApp app, FeedList feed)
    {
        Assert.True(app.RunUntil(() => !feed.Busy), "a request of the feed never ended");
        app.Host.Step();
    }

    [Fact]
    public async Task Paging_reaches_the_35th_message_and_a_poll_brings_a_new_one_to_the_top()
    {
        using var app = Open();
        var feed = Feed(app);
        Assert.Equal(10, feed.Notes.Count);
        // With ten messages a page, three clicks go from 10 to 20, 30 and 35. The counter stops
        // the loop after five clicks, so a control that never goes away cannot hang the test.
        var pages = 0;
        while (feed.btnOld!.ActiveSelf && pages++ < 5)
        {
            // Down to the foot of the list, where the control is.
            var scroll = feed.list!.Scroll!;
            scroll.ScrollOffset = scroll.MaxOffset;
            app.Host.Step();
            app.Host.Click(feed.btnOld);
            Settle(app, feed);
        }
        Assert.Equal(35, feed.Notes.Count);
        Assert.Equal(feed.Notes.Select(n => n.id).OrderDescending(), feed.Notes.Select(n => n.id));
        var unread = app.Db.qtd_notificacao_nova;

        // The message is written straight into the database, past the app, so that the feed can
        // learn of it only by polling. The 61 seconds take the clock just beyond the one-minute
        // interval.
        var id = await server.AddAsync("Mensagem nova do teste", FeedServerFixture.Today.AddHours(10));
        app.Clock.Advance(TimeSpan.FromSeconds(61));
        Assert.True(app.RunUntil(() => feed.Notes[0].id == id), $"the poll never brought message {id}: top {feed.Notes[0].id}, requests {feed.Requests}, busy {feed.Busy}; " + string.Join("\n", app.ErrorLines));
        app.Host.Step();
        Assert.Equal(36, feed.Notes.Count);
        Assert.Equal(unread + 1, app.Db.qtd_notificacao_nova);
        // Paging left the list scrolled to its foot, so the top is brought into view before row 0
        // is read.
        feed.list!.ScrollToIndex(0);
        app.Host.Step();
        var top = feed.list.RowAt(0)!.GetComponent<Note>()!;
        Assert.Equal(("Mensagem nova do teste", "Há 1 minuto"), (top.Titulo!.Content, top.Tempo!.Content));
    }

    [Fact]
    public void Opening_two_unread_messages_lowers_the_badge_by_two_and_reopening_one_changes_nothing()
    {
        using var app = Open();
        var feed = Feed(app);
        var home = app.Home();
        var before = app.Db.qtd_notificacao_nova;
        Assert.True(before >= 2);
        // Rows are keyed by position, so ordering by key gives them from top to bottom, and an
        // active dot marks an unread one. ToList fixes the two rows before the clicks change their
        // dots; the first is clicked again later.
        var unread = feed.list!.Rows.OrderBy(r => r.Key).Select(r => r.Value).Where(r => r.GetComponent<Note>()!.Dot!.ActiveSelf).Take(2).ToList();
        foreach (var row in unread)
        {
            app.Host.Click(row);
            Assert.True(home.celebrations!.IsShowing);
            Settle(app, feed);
            // The message opens on the celebration layer, which is closed again before the next
            // row is clicked.
            home.celebrations.StopAnimations();
        }
        // This message is already marked as seen, so opening it again must not lower the count a
        // third time.
        app.Host.Click(unread[0]);
        Settle(app, feed);
        home.celebrations!.StopAnimations();
        Assert.Equal(before - 2, app.Db.qtd_notificacao_nova);

        app.Host.Press(Platform.Input.Key.Escape);
        app.Host.Step();
        Assert.False(feed.Element.ActiveSelf);
        Assert.Equal((before - 2).ToString(System.Globalization.CultureInfo.InvariantCulture), home.notificationNew[0].Content);

        // The side menu's entry opens the same feed again, and its back arrow closes it.
        app.Host.Click("Menu_Top/Bar/MenuButton");
        app.Host.Advance(0.5);
        app.Host.ClickLabel("Notificações");
        app.Host.Advance(0.5);
        Assert.True(feed.Element.ActiveSelf);
        app.Host.Click(NotificationsBuilder.RootName + "/Bar/Inner/BackButton");
        app.Host.Step();
        Assert.False(feed.Element.ActiveSelf);

        // The server counts the same.
        var answered = false;
        // Reloads the count from the server, so the last assertion does not rest on the number the
        // app already held. The callback's ok flag ends the wait, so a failed load fails the test.
        app.Db.LoadNotificacoes(ok => answered = ok, 0, 0);
        Assert.True(app.RunUntil(() => answered));
        Assert.Equal(before - 2, app.Db.qtd_notificacao_nova);
    }

    [Fact]
    public void The_feed_with_read_and_unread_rows_and_an_opened_message_match_their_pictures()
    {
        using var app = Open(450, 720);
        var feed = Feed(app);
        app.Host.Step();
        using (var shot = app.Host.Snapshot())
            GoldenImage.AssertMatches(shot, "feed-read-unread");

        // The long message is recognised by the blank line in its text. Single throws unless
        // exactly one of the list's current rows has one.
        var regulamento = feed.list!.Rows.Values.Single(r => r.GetComponent<Note>()!.note!.mensagem!.Contains("\r\n\r\n", StringComparison.Ordinal));
        app.Host.Click(regulamento);
        app.Host.Advance(1.5);
        using (var shot = app.Host.Snapshot())
            GoldenImage.AssertMatches(shot, "feed-message-long");
    }
}
