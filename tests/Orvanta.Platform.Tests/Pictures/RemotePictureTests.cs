/*
 * Follows a RemotePicture through loading, success and failure in a headless app whose pictures
 * come from a scripted local server. InitializeAsync starts the server and builds one row with an
 * Image, a RemotePicture and a placeholder; each test scripts answers, calls Show and then drives
 * frames with Step or RunUntil. Nothing in the app moves on between those calls, so a test decides
 * when a finished load may reach the row.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Pictures;
using Orvanta.Platform.Tests.Core;
using Orvanta.Platform.Web;
using Orvanta.Platform.Widgets;
using Orvanta.Testing;

namespace Orvanta.Platform.Tests.Pictures;

/// <summary>An image bound to an address in a running app: placeholder, picture, and rows that move on.</summary>
public sealed class RemotePictureTests : IAsyncLifetime
{
    private readonly HttpWebClient _web = new();
    private readonly TempDirectory _dir = new("orvanta-picture-bind");
    private ScriptedPeer _peer = null!;
    private HeadlessHost _host = null!;
    private RemotePicture _picture = null!;

    public async Task InitializeAsync()
    {
        _peer = await ScriptedPeer.StartAsync();
        _host = UiHost.Create(root =>
        {
            var row = root.AddChild("Row");
            row.AddComponent<Image>();
            _picture = row.AddComponent<RemotePicture>();
            _picture.Placeholder = row.AddChild("Glyph");
        }, web: _web, dataDir: _dir.Path);
    }

    public async Task DisposeAsync()
    {
        // The host goes first, as it uses the web client, the server and the directory that are
        // released after it.
        _host.Dispose();
        await _peer.DisposeAsync();
        _web.Dispose();
        _dir.Dispose();
    }

    private string Url(string name) => _peer.RootUrl + "img/" + name;

    private Image Image => _picture.Element.GetComponent<Image>()!;

    [Fact]
    public void The_placeholder_shows_while_loading_and_the_picture_replaces_it()
    {
        // Holds the answer back until the test has looked at the loading state; without it the
        // picture could arrive before those assertions.
        var gate = new TaskCompletionSource();
        _peer.On("GET", "img/a.png", ScriptedAnswer.After(gate.Task, ScriptedAnswer.Bytes(200, TestPictures.Png(), "image/png")));

        _picture.Show(Url("a.png"));
        _host.Step();
        Assert.Equal(PictureState.Loading, _picture.State);
        Assert.Null(Image.Picture);
        Assert.True(_picture.Placeholder!.ActiveSelf);

        gate.SetResult();
        Assert.True(_host.RunUntil(() => _picture.State != PictureState.Loading));
        Assert.Equal(PictureState.Shown, _picture.State);
        // 24 is the default width of TestPictures.Png.
        Assert.Equal(24, Image.Picture!.Width);
        Assert.False(_picture.Placeholder.ActiveSelf);
    }

    [Fact]
    public void A_failed_load_keeps_the_placeholder()
    {
        _peer.On("GET", "img/missing.png", ScriptedAnswer.Status(404));

        _picture.Show(Url("missing.png"));
        // Waits for the end of loading rather than for Failed, so a wrong outcome shows up in the
        // state assertion below.
        Assert.True(_host.RunUntil(() => _picture.State != PictureState.Loading));

        Assert.Equal(PictureState.Failed, _picture.State);
        Assert.Null(Image.Picture);
        Assert.True(_picture.Placeholder!.ActiveSelf);
    }

    [Fact]
    public void A_late_answer_for_the_address_the_row_showed_before_is_not_drawn()
    {
        // The two pictures differ in width, 10 for the old and 30 for the new, so the width alone
        // tells which one is drawn.
        var late = new TaskCompletionSource();
        _peer.On("GET", "img/old.png", ScriptedAnswer.After(late.Task, ScriptedAnswer.Bytes(200, TestPictures.Png(10, 10), "image/png")));
        _peer.On("GET", "img/new.png", ScriptedAnswer.Bytes(200, TestPictures.Png(30, 20), "image/png"));

        _picture.Show(Url("old.png"));
        _host.Step();
        _picture.Show(Url("new.png"));
        Assert.True(_host.RunUntil(() => _picture.State == PictureState.Shown));
        late.SetResult();
        var loader = RemotePictures.Of(_host.App);
        // The old picture in the cache proves that its late answer did arrive; otherwise the test
        // could pass just because nothing had come yet. The two steps after it give the row frames
        // in which it could wrongly take that picture.
        Assert.True(_host.RunUntil(() => loader.Cached(Url("old.png")) != null));
        _host.Step();
        _host.Step();

        Assert.Equal(Url("new.png"), _picture.Url);
        Assert.Equal(30, Image.Picture!.Width);
    }
}
