/*
 * Loads pictures through RemotePictures from a scripted peer and checks the outcome, the requests
 * the peer received, and what stays in memory and on disk. Loader builds a fresh instance for each
 * call, but the instances in one test share the folder, the web client and the clock. A second
 * loader therefore starts with empty memory and a filled disk, as after a restart. The cache tests
 * use small bounds and a manual clock to make eviction predictable.
 */
using Orvanta.Platform.Logging;
using Orvanta.Platform.Pictures;
using Orvanta.Platform.Web;
using Orvanta.Testing;

namespace Orvanta.Platform.Tests.Pictures;

/// <summary>The loader against a real loopback peer: what it fetches, what it refuses, what it keeps.</summary>
public sealed class RemotePicturesTests : IAsyncLifetime
{
    private readonly HttpWebClient _web = new();
    private readonly TempDirectory _dir = new("orvanta-pictures");
    /// <summary>
    /// Time moves only when a test calls Advance, so the order of last use doesn't depend on how
    /// fast the machine runs.
    /// </summary>
    private readonly ManualTimeProvider _clock = new(new DateTimeOffset(2025, 6, 16, 10, 0, 0, TimeSpan.Zero));
    private ScriptedPeer _peer = null!;

    public async Task InitializeAsync() => _peer = await ScriptedPeer.StartAsync();

    public async Task DisposeAsync()
    {
        await _peer.DisposeAsync();
        _web.Dispose();
        _dir.Dispose();
    }

    /// <summary>
    /// The defaults, 1 MiB of disk and 8 MiB per body, are well above the small test pictures, so a
    /// bound matters only in tests that lower it or send a huge body.
    /// </summary>
    private RemotePictures Loader(long diskBytes = 1024 * 1024, long maxBytes = 8 * 1024 * 1024) =>
        new(_web, new PictureSettings { DiskFolder = _dir.Path, DiskBytes = diskBytes, MaxBytes = maxBytes }, new Log(), _clock);

    private string Url(string name) => _peer.RootUrl + "img/" + name;

    [Theory]
    [InlineData("png", "image/png")]
    [InlineData("jpg", "image/jpeg")]
    public async Task A_png_or_jpeg_decodes_to_its_size(string kind, string type)
    {
        var bytes = kind == "png" ? TestPictures.Png(24, 16) : TestPictures.Jpeg(24, 16);
        _peer.On("GET", "img/a." + kind, ScriptedAnswer.Bytes(200, bytes, type));

        var result = await Loader().LoadAsync(Url("a." + kind));

        Assert.Equal(PictureOutcome.Loaded, result.Outcome);
        Assert.Equal((24, 16), (result.Image!.Width, result.Image.Height));
        // A lazy or texture-backed image would put off the decoding until it is drawn; this
        // requires the pixels to be in memory already.
        Assert.True(result.Image.IsTextureBacked == false && result.Image.IsLazyGenerated == false, "decoded off the frame loop, not at draw time");
        Assert.StartsWith("image/", Assert.Single(_peer.Requests).Header("Accept"));
    }

    /// <summary>
    /// Each row ends without a picture in a different way. The flood sends 50 MiB against a cap of
    /// 8 MiB. The giant file is only a header that claims 30,000 x 30,000, or 900 million pixels,
    /// so it has to be turned down by its stated size.
    /// </summary>
    public static TheoryData<string, ScriptedAnswer, PictureOutcome> Failures => new()
    {
        { "missing.png", ScriptedAnswer.Status(404, "não achei"), PictureOutcome.Failed },
        { "page.png", ScriptedAnswer.Text(200, "<html><body>não é imagem</body></html>", "text/html"), PictureOutcome.NotAPicture },
        { "huge.png", ScriptedAnswer.Flood(50L * 1024 * 1024), PictureOutcome.Failed },
        { "giant.png", ScriptedAnswer.Bytes(200, TestPictures.PngHeaderOnly(30_000, 30_000), "image/png"), PictureOutcome.TooManyPixels },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task A_bad_answer_ends_without_a_picture_and_nothing_is_kept(string name, ScriptedAnswer answer, PictureOutcome expected)
    {
        _peer.On("GET", "img/" + name, answer);
        var loader = Loader();

        var result = await loader.LoadAsync(Url(name));

        Assert.Equal(expected, result.Outcome);
        Assert.Null(result.Image);
        // Both caches must stay empty, so that a bad answer can't be served again in place of a
        // new request.
        Assert.Equal(0, loader.Memory.Count);
        Assert.Empty(_dir.FileNames());
    }

    [Fact]
    public async Task A_body_over_the_cap_is_a_too_large_failure()
    {
        // The outcome alone is Failed for a 404 as well, so this test looks at the failure reason
        // to tell the cap from other errors.
        _peer.On("GET", "img/huge.png", ScriptedAnswer.Flood(50L * 1024 * 1024));

        var result = await Loader().LoadAsync(Url("huge.png"));

        Assert.Equal(WebFailure.TooLarge, result.Failure);
    }

    /// <summary>
    /// Covers other schemes, a relative path, an empty string and null. The example.com address is
    /// well-formed http, so there the refusal must come from the policy on hosts.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://127.0.0.1/a.png")]
    [InlineData("http://example.com/a.png")]
    [InlineData("img/relative.png")]
    [InlineData("")]
    [InlineData(null)]
    public async Task An_address_of_another_scheme_or_refused_by_the_policy_is_never_requested(string? url)
    {
        var result = await Loader().LoadAsync(url);

        Assert.Equal(PictureOutcome.Refused, result.Outcome);
        Assert.Empty(_peer.Requests);
    }

    [Fact]
    public async Task A_second_load_comes_from_memory_and_a_new_loader_from_disk_without_a_request()
    {
        _peer.On("GET", "img/a.png", ScriptedAnswer.Bytes(200, TestPictures.Png(), "image/png"));
        var loader = Loader();

        var first = await loader.LoadAsync(Url("a.png"));
        var second = await loader.LoadAsync(Url("a.png"));
        // A new loader has nothing in memory, so with a single request recorded in the whole test
        // its picture must come from the shared folder.
        var third = await Loader().LoadAsync(Url("a.png"));

        // The same instance, not just an equal picture, shows that memory answered without
        // decoding again.
        Assert.Same(first.Image, second.Image);
        Assert.True(third.Loaded);
        Assert.Single(_peer.Requests);
        Assert.Equal([DiskPictureCache.FileName(Url("a.png"))], _dir.FileNames());
        // The file name must not reveal the picture's name from its address.
        Assert.DoesNotContain("a.png", Assert.Single(_dir.FileNames()), StringComparison.Ordinal);
    }

    [Fact]
    public async Task Two_loads_at_once_share_one_request()
    {
        // The gate keeps the first load unfinished while the second starts. Otherwise the second
        // could be a plain memory hit and would show nothing about sharing.
        var gate = new TaskCompletionSource();
        _peer.On("GET", "img/a.png", ScriptedAnswer.After(gate.Task, ScriptedAnswer.Bytes(200, TestPictures.Png(), "image/png")));
        var loader = Loader();

        var a = loader.LoadAsync(Url("a.png"));
        var b = loader.LoadAsync(Url("a.png"));
        gate.SetResult();

        Assert.Same((await a).Image, (await b).Image);
        Assert.Single(_peer.Requests);
    }

    [Fact]
    public async Task The_disk_cache_keeps_within_its_bound_dropping_the_least_recently_used()
    {
        var body = TestPictures.Encode(64, 64, SkiaSharp.SKColors.Orange, SkiaSharp.SKEncodedImageFormat.Jpeg);
        foreach (var n in new[] { 1, 2, 3, 4 })
            _peer.On("GET", $"img/{n}.jpg", ScriptedAnswer.Bytes(200, body, "image/jpeg"));
        // Room for exactly three bodies, so the fourth forces one out. The re-read of picture 1
        // below uses another loader, because this one would answer from memory and never touch the
        // file.
        var loader = Loader(diskBytes: body.Length * 3);

        foreach (var n in new[] { 1, 2, 3 })
        {
            await loader.LoadAsync(Url($"{n}.jpg"));
            // A minute between loads gives each file its own time of use, so the oldest is never
            // in doubt.
            _clock.Advance(TimeSpan.FromMinutes(1));
        }
        // Reading 1 from disk makes it the most recent; 2 is then the oldest when 4 arrives.
        Assert.True((await Loader(diskBytes: body.Length * 3).LoadAsync(Url("1.jpg"))).Loaded);
        _clock.Advance(TimeSpan.FromMinutes(1));
        await loader.LoadAsync(Url("4.jpg"));

        Assert.True(loader.Disk!.Bytes <= body.Length * 3);
        var kept = _dir.FileNames().ToHashSet();
        // Compared as sets, because the order in which the folder lists its files doesn't matter.
        Assert.Equal(new[] { 1, 3, 4 }.Select(n => DiskPictureCache.FileName(Url($"{n}.jpg"))).ToHashSet(), kept);
    }

    [Fact]
    public async Task The_memory_cache_keeps_within_its_bound()
    {
        // A 24 x 16 picture takes 1,536 bytes at 4 bytes a pixel, so this bound holds two of them
        // and the third load pushes out the first.
        var loader = new RemotePictures(_web, new PictureSettings { MemoryBytes = 24 * 16 * 4 * 2 }, new Log(), _clock);
        foreach (var n in new[] { 1, 2, 3 })
        {
            _peer.On("GET", $"img/{n}.png", ScriptedAnswer.Bytes(200, TestPictures.Png(24, 16), "image/png"));
            await loader.LoadAsync(Url($"{n}.png"));
        }

        Assert.Equal(2, loader.Memory.Count);
        // Cached shows what is in memory without starting a load, so the check doesn't disturb
        // what it measures.
        Assert.Null(loader.Cached(Url("1.png")));
        Assert.NotNull(loader.Cached(Url("3.png")));
    }
}
