/*
 * Checks how the library asks for its playlist and what it shows for whole, partial, short, failed
 * and previously loaded answers. Each test builds its own harness, whose Open queues one scripted
 * answer, opens the screen and returns once the loading sign is gone, on success and on failure
 * alike. The tests then read the screen's two row sets, items2 for the grid and items1 for the
 * list, and the peer's log of requests. Thumbnails load after the rows, so tests that look at them
 * call SettlePictures first.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Pictures;
using Orvanta.Testing;

namespace Orvanta.Tests.Media.Videoteca;

/// <summary>The library's request for the playlist, its rows in both layouts, and its failure and empty states.</summary>
public sealed class VideotecaListTests
{
    [Theory]
    [InlineData(null, VideotecaSettings.DemoMainPlaylist)]
    [InlineData("zu_experts", VideotecaSettings.DemoExpertsPlaylist)]
    public void The_request_names_the_population_s_playlist_in_order_and_records_the_opening(string? system, string playlistId)
    {
        using var h = new VideotecaHarness(system: system);
        h.Open(VideotecaFixtures.Three(h.Pictures));

        // Single also proves that opening the library sends the playlist request exactly once.
        var request = h.Peer.Requests.Single(r => r.Path == VideotecaHarness.PlaylistPath);
        Assert.Equal("GET", request.Method);
        Assert.Equal(["part", "maxResults", "playlistId", "key"], request.Query.Select(q => q.Key));
        Assert.Equal(["id,snippet", "30", playlistId, VideotecaSettings.DemoApiKey], request.Query.Select(q => q.Value));
        Assert.DoesNotContain(h.App.DebugLines.Concat(h.App.ErrorLines), l => l.Contains(VideotecaSettings.DemoApiKey, StringComparison.Ordinal));
        // Events of the experts population are not recorded.
        if (system == null) Assert.True(h.App.RunUntil(() => h.Peer.Requests.Any(r => r.Path == "analytics/new")));
        // The log is reduced to pairs of action and description, so a second event or a filled
        // description would fail the comparison as well as a missing event.
        var events = h.Peer.Requests.Where(r => r.Path == "analytics/new").Select(r => (r.Field("action"), r.Field("description"))).ToList();
        Assert.Equal(system == null ? [("Videoteca", "")] : [], events);
    }

    [Fact]
    public void Rows_list_the_last_video_first_and_keep_the_videos_missing_a_title_or_thumbnails()
    {
        using var h = new VideotecaHarness();
        h.Open(VideotecaFixtures.Three(h.Pictures));
        h.SettlePictures();

        var s = h.Screen;
        // The key is the video's index in the playlist, not its row: with three videos, row 0
        // holds key 2, the untitled one, and row 2 holds key 0.
        Assert.Equal([2, 1, 0], s.items2.Select(i => i.key));
        Assert.Equal([2, 1, 0], s.items1.Select(i => i.key));
        Assert.Equal([VideotecaTexts.Untitled, "Check-in nas empresas", "Boas-vindas ao programa"], s.items2.Select(i => i.nome!.Content));
        Assert.Equal("Orvanta Experts", s.items2[0].grupo!.Content);
        Assert.Equal([PictureState.Shown, PictureState.Empty, PictureState.Shown], s.items2.Select(i => i.imagem!.State));
        Assert.True(s.items2[1].imagem!.Placeholder!.ActiveSelf);
        // The grid shows; the list waits, with no thumbnail asked for yet.
        Assert.True(s.scroll2!.ActiveSelf);
        Assert.False(s.scroll1!.ActiveSelf);
        // A null address means the list rows have not been given a picture to load, which keeps
        // the large thumbnails from being fetched until the list is shown.
        Assert.All(s.items1, i => Assert.Null(i.imagem!.Url));
        Assert.True(s.gridButton!.IsOn);
    }

    [Fact]
    public void The_list_asks_for_the_large_thumbnails_once_however_often_it_is_shown()
    {
        using var h = new VideotecaHarness();
        h.Open(VideotecaFixtures.Three(h.Pictures));
        h.SettlePictures();

        h.App.Host.Click(h.Screen.listButton!.Element);
        h.SettlePictures();
        h.App.Host.Click(h.Screen.gridButton!.Element);
        h.App.Host.Click(h.Screen.listButton!.Element);
        h.SettlePictures();

        Assert.True(h.Screen.scroll1!.ActiveSelf);
        Assert.False(h.Screen.scroll2!.ActiveSelf);
        // Three videos, one of them without thumbnails, leave two large pictures to fetch.
        // Fetching them again on the second visit to the list would raise the count to four.
        Assert.Equal(2, h.Peer.Requests.Count(r => r.Path.EndsWith("-hq.jpg", StringComparison.Ordinal)));
        Assert.Equal([PictureState.Shown, PictureState.Empty, PictureState.Shown], h.Screen.items1.Select(i => i.imagem!.State));
        Assert.EndsWith("vidSemTitul-hq.jpg", h.Screen.items1[0].imagem!.Url, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(101, true)]
    public void An_answer_of_100_characters_is_a_failure_and_one_of_101_is_read(int length, bool read)
    {
        using var h = new VideotecaHarness();
        var json = "{\"kind\":\"youtube#playlistItemListResponse\",\"items\":[],\"etag\":\"";
        // The text so far has 62 characters and the closing quote and brace take 2, so 36 fillers
        // give 100 and 37 give 101. The filler sits in the etag, so both answers are valid JSON
        // with no items.
        json += new string('x', length - json.Length - 2) + "\"}";
        Assert.Equal(length, json.Length);
        h.Open(json);

        // The status is 200 in both cases, so length alone decides. The short answer ends in the
        // message for a refused request, the longer one in the empty state.
        Assert.Equal(read, h.Screen.empty!.ActiveSelf);
        Assert.Equal(!read, h.Screen.failure!.ActiveSelf);
        Assert.Equal(read ? "" : RequestFailures.Message(RequestFailure.Refused), h.Screen.failureText!.Content);
    }

    [Fact]
    public void A_failed_request_says_why_and_the_retry_lists_the_videos()
    {
        using var h = new VideotecaHarness();
        h.Open(ScriptedAnswer.Status(503, "fora do ar"));
        Assert.True(h.Screen.failure!.ActiveSelf);
        Assert.True(h.Shows(RequestFailures.Message(RequestFailure.ServerError)));
        Assert.Contains("HTTP 503", h.App.ErrorLines);

        // The second answer has to be queued before the click, because the retry sends its request
        // without going through the harness's Open.
        h.Peer.Enqueue("GET", VideotecaHarness.PlaylistPath, ScriptedAnswer.Json(200, VideotecaFixtures.Three(h.Pictures)));
        h.App.Host.ClickLabel(VideotecaTexts.Retry);
        Assert.True(h.App.RunUntil(() => h.Screen.scroll2!.ActiveSelf));
        Assert.Equal(3, h.Screen.items2.Count);
    }

    [Fact]
    public void A_later_failure_keeps_the_playlist_that_loaded_before_in_the_run()
    {
        using var h = new VideotecaHarness();
        // The playlist is put straight into the app's data, standing for an earlier load. The 500
        // that follows must leave its three videos on show in place of the failure panel.
        h.App.Db.videotecaPlaylist = Newtonsoft.Json.JsonConvert.DeserializeObject<Data.VideotecaPlaylist>(VideotecaFixtures.Three(h.Pictures))!;
        h.Open(ScriptedAnswer.Status(500));

        Assert.True(h.Screen.scroll2!.ActiveSelf);
        Assert.Equal(3, h.Screen.items2.Count);
    }
}
