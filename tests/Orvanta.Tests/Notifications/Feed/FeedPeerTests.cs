/*
 * Drives the feed against a peer whose answers each test scripts, to cover bad pages, failures,
 * paging, polls and seen reports. Pages and Views map a recorded request to an answer; they are
 * set before the step that triggers the request and may be swapped midway to change how the server
 * behaves. A page request with neither field asks for the newest messages, "antes" asks for older
 * ones and "depois" for newer ones. Answers travel over real HTTP, so Open, Settle or NextMinute
 * has to run before results are asserted.
 */
using Orvanta.Platform.Widgets;
using Orvanta.Testing;
using static Orvanta.Tests.Notifications.Feed.FeedStage;
using FeedList = Orvanta.Notifications;

namespace Orvanta.Tests.Notifications.Feed;

/// <summary>The feed against a scripted server that sends hostile pages, fails, and answers polls and older pages.</summary>
public sealed class FeedPeerTests
{
    /// <summary>
    /// Ids 12 and 30 are each sent twice and the order is mixed, so six messages become four rows.
    /// The count of -4 is stored as 0.
    /// </summary>
    [Fact]
    public async Task A_hostile_first_page_shows_each_message_once_newest_first_with_a_count_never_below_zero()
    {
        using var s = await StartAsync();
        s.Pages = _ => Answer(-4, Message(12), Message(30, null), Message(12, "Repetida"), Message(31, "<b>negrito</b> <color=#FF0000>x</color>"),
            Message(5, read: true), Message(30, ""));
        s.Open();

        Assert.Equal([31, 30, 12, 5], s.Ids);
        Assert.Equal(0, s.App.Db.qtd_notificacao_nova);
        // These bounds drive the paging: the lowest id goes out as "antes" for older messages, the
        // highest as "depois" in a poll.
        Assert.Equal((5, 31), (s.Feed.min_id, s.Feed.max_id));
        Assert.False(s.Feed.btnOld!.ActiveSelf, "six messages are not a full page");
        var rows = s.Feed.list!.Rows.OrderBy(r => r.Key).Select(r => r.Value.GetComponent<Note>()!).ToList();
        // Markup stays literal because rich text is off, a null or empty title gets the untitled
        // text, and the later copy of message 12 replaces the earlier one.
        Assert.Equal(["<b>negrito</b> <color=#FF0000>x</color>", NotificationTexts.Untitled, "Repetida", "Aviso"], rows.Select(r => r.Titulo!.PlainText));
        Assert.All(rows, r => Assert.False(r.Titulo!.RichText || r.Mensagem!.RichText));
        // Bold marks unread; only message 5, the last row, was sent as read.
        Assert.Equal([FontWeight.Bold, FontWeight.Bold, FontWeight.Bold, FontWeight.Regular], rows.Select(r => r.Mensagem!.Weight));
        Assert.All(rows, r => Assert.True(r.Tempo!.Italic));
    }

    [Fact]
    public async Task Polls_and_older_pages_place_messages_by_id_and_keep_every_page()
    {
        using var s = await StartAsync();
        // The arms follow the ids the feed should hold at each step: 31 and then 21 as the lowest,
        // 40 as the highest. A wrong paging field falls through to a 500, and the expected
        // messages never arrive.
        s.Pages = r => (r.Field("antes"), r.Field("depois")) switch
        {
            (null, null) => Answer(3, Range(40, 31)),
            ("31", _) => Answer(3, Range(30, 21)),
            ("21", _) => Answer(3, Range(20, 12)),
            (_, "40") => Answer(5, Message(41), Message(43), Message(42), Message(35)),
            _ => ScriptedAnswer.Status(500),
        };
        s.Open();
        Assert.True(s.Feed.btnOld!.ActiveSelf, "a first page of ten may have older ones");

        s.Feed.GetOlder();
        Assert.True(s.Feed.LoadingOlder);
        Assert.Equal(FeedList.OlderLoadingText, s.Feed.btnOldLabel!.Content);
        s.Feed.GetOlder(); // a second tap while loading asks nothing more
        s.Settle();
        Assert.True(s.Feed.btnOld.ActiveSelf, "an older page of ten keeps the control");
        s.Feed.GetOlder();
        s.Settle();
        Assert.False(s.Feed.btnOld.ActiveSelf, "an older page of nine ends the feed");
        // The first page and two older ones; the second tap during loading added no request.
        Assert.Equal(3, s.Peer.Requests.Count);

        // The poll's page comes in any order and repeats a message already shown.
        s.NextMinute();
        Assert.Equal("40", s.Peer.Requests[^1].Field("depois"));
        // Ids 12 to 43: 29 from the three pages plus the new 41, 42 and 43. The repeated 35 is not
        // added again.
        Assert.Equal(Enumerable.Range(12, 32).Reverse(), s.Ids);
        Assert.Equal(5, s.App.Db.qtd_notificacao_nova);
        // Titles made by Range carry their id, so a plain "Aviso" shows that the top row came from
        // the poll.
        Assert.Equal("Aviso", s.Feed.list!.RowAt(0)!.GetComponent<Note>()!.Titulo!.Content);
    }

    [Fact]
    public async Task A_failed_poll_keeps_the_list_and_the_next_minute_tries_again()
    {
        using var s = await StartAsync();
        s.Pages = r => r.Field("depois") == null ? Answer(2, Range(8, 1)) : ScriptedAnswer.Status(503);
        s.Open();
        s.NextMinute();
        // A failed poll, unlike a failed first load, neither clears the list nor moves it to the
        // Failed state.
        Assert.Equal(Enumerable.Range(1, 8).Reverse(), s.Ids);
        Assert.Equal(FeedState.List, s.Feed.State);
        Assert.Equal(2, s.App.Db.qtd_notificacao_nova);

        // The failed poll left the highest id at 8, so the next one must ask from 8 again.
        s.Pages = r => r.Field("depois") == "8" ? Answer(3, Message(9)) : ScriptedAnswer.Status(500);
        s.App.Clock.Advance(TimeSpan.FromSeconds(30));
        s.Settle();
        Assert.Equal(2, s.Peer.Requests.Count); // not before the minute is out
        s.NextMinute();
        Assert.Equal(9, s.Ids[0]);
        Assert.Equal(3, s.App.Db.qtd_notificacao_nova);
    }

    [Fact]
    public async Task A_failed_first_load_says_why_and_its_retry_shows_the_list()
    {
        using var s = await StartAsync();
        s.Pages = _ => ScriptedAnswer.Status(500);
        s.Open();
        Assert.Equal(FeedState.Failed, s.Feed.State);
        Assert.Equal(RequestFailures.Message(RequestFailure.ServerError), s.Feed.failedText!.Content);

        // A successful answer without messages leads to the Empty state, not to List.
        s.Pages = _ => Answer(0);
        s.Feed.Retry();
        s.Settle();
        Assert.Equal(FeedState.Empty, s.Feed.State);
        Assert.True(s.Feed.emptyState!.ActiveInHierarchy);

        // An empty feed asks for the newest page again at the next minute, and shows what came.
        s.Pages = r => r.Field("depois") == null && r.Field("antes") == null ? Answer(1, Range(12, 3)) : ScriptedAnswer.Status(500);
        s.NextMinute();
        Assert.Equal(Enumerable.Range(3, 10).Reverse(), s.Ids);
        Assert.Equal(FeedState.List, s.Feed.State);
        Assert.True(s.Feed.btnOld!.ActiveSelf, "a full newest page may have older ones");
    }

    [Fact]
    public async Task An_unread_message_is_reported_once_however_often_it_is_opened()
    {
        using var s = await StartAsync();
        // 1,125 words of seven letters and 1,124 spaces make a first line of 8,999 characters.
        var firstLine = string.Join(" ", Enumerable.Repeat("palavra", 1_125));
        var longText = firstLine + "\r\n" + new string('y', 1_000);
        s.Pages = _ => Answer(2, Message(2, "Longa", mensagem: longText), Message(1, read: true));
        // Only the report for message 2 succeeds, and its answer carries the new unread count of
        // 1.
        s.Views = r => r.Path.EndsWith("/2", StringComparison.Ordinal) ? Answer(1) : ScriptedAnswer.Status(500);
        s.Open();
        var row = s.Feed.list!.RowAt(0)!.GetComponent<Note>()!;
        // The line break ends the preview, so the 66-character cut does not apply, however long
        // the first line is.
        Assert.Equal(firstLine + "...", row.Mensagem!.Content);

        row.OpenMsg();
        row.OpenMsg(); // a second tap before the answer sends nothing more
        Assert.Equal(longText, s.Feed.popupManager!.PopupMsg.Content);
        s.App.Host.Step();
        var scroll = s.Feed.popupManager.PopupMsg.Element.Parent!.Parent!.GetComponent<ScrollRect>()!;
        Assert.True(scroll.MaxOffset.Y > 5_000, "the whole text scrolls in the card: " + scroll.MaxOffset.Y);
        s.Settle();
        Assert.Equal(1, s.ViewReports);
        Assert.Equal(1, s.App.Db.qtd_notificacao_nova);
        Assert.NotNull(s.Feed.Notes[0].data_visualizado);
        Assert.Equal(FontWeight.Regular, s.Feed.list.RowAt(0)!.GetComponent<Note>()!.Mensagem!.Weight);

        s.Feed.popupManager.StopAnimations();
        // Message 2 has been reported by now and message 1 arrived as read, so neither opening
        // sends a report and the total stays at one.
        s.Feed.list.RowAt(0)!.GetComponent<Note>()!.OpenMsg();
        s.Feed.list.RowAt(1)!.GetComponent<Note>()!.OpenMsg();
        s.Settle();
        Assert.Equal(1, s.ViewReports);
        Assert.Equal(1, s.App.Db.qtd_notificacao_nova);
    }

    [Fact]
    public async Task A_failed_report_leaves_the_row_bold_and_the_count_as_it_was_until_a_later_report_succeeds()
    {
        using var s = await StartAsync();
        s.Pages = _ => Answer(1, Message(4));
        s.Views = _ => ScriptedAnswer.Status(500);
        s.Open();
        s.Feed.list!.RowAt(0)!.GetComponent<Note>()!.OpenMsg();
        s.Settle();
        // The count and the bold weight change only once the server accepts the report, so a 500
        // leaves both as they were.
        Assert.Equal(1, s.App.Db.qtd_notificacao_nova);
        Assert.Equal(FontWeight.Bold, s.Feed.list.RowAt(0)!.GetComponent<Note>()!.Mensagem!.Weight);

        s.Views = _ => Answer(0);
        s.Feed.popupManager!.StopAnimations();
        s.Feed.list.RowAt(0)!.GetComponent<Note>()!.OpenMsg();
        s.Settle();
        // The message was still unread, so opening it again sent a second report; the total
        // includes the failed one.
        Assert.Equal(2, s.ViewReports);
        Assert.Equal(0, s.App.Db.qtd_notificacao_nova);
        Assert.Equal(FontWeight.Regular, s.Feed.list.RowAt(0)!.GetComponent<Note>()!.Mensagem!.Weight);
    }

    [Fact]
    public async Task Requests_carry_the_identity_and_the_paging_field_as_a_form()
    {
        using var s = await StartAsync();
        s.Pages = _ => Answer(0, Range(10, 1));
        s.Open();
        s.Feed.GetOlder();
        s.Settle();
        var (first, older) = (s.Peer.Requests[0], s.Peer.Requests[1]);
        Assert.Equal(("77", "tok-77", null, null), (first.Field("user"), first.Field("token"), first.Field("antes"), first.Field("depois")));
        // The page held ids 10 down to 1, so the older request starts from 1.
        Assert.Equal("1", older.Field("antes"));
        Assert.False(first.IsChunked);
    }

    [Fact]
    public async Task While_shown_the_feed_wakes_a_sleeping_window_in_time_for_its_poll()
    {
        using var s = await StartAsync();
        s.Open();
        s.App.Host.Advance(2);
        // The pattern fails on null too, so a window with no idle timeout at all would not pass.
        Assert.True(s.App.App.IdleTimeout is <= 1.0, "a window idle on the feed would sleep past the poll: " + s.App.App.IdleTimeout);
        s.Feed.Volta_Animacao();
        s.App.Host.Advance(2);
        // Closing the feed must also drop its poll timer; otherwise a hidden feed would keep
        // waking the window.
        Assert.Null(s.App.App.SecondsToNextTimer);
    }
}
