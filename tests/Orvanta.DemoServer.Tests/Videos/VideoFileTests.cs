/*
 * Requests the demo videos over HTTP and compares the bytes with the files in
 * VideoFileEndpoints.DefaultFolder. Covered are whole files, the addresses by group name, a
 * resumed download and names that must not be found. The requests go out without a login, through
 * one HttpClient per test instance.
 */
using System.Net;
using System.Net.Http.Headers;
using Orvanta.DemoServer.Endpoints;

namespace Orvanta.DemoServer.Tests.Videos;

[Collection(DemoServerCollection.Name)]
public sealed class VideoFileTests(DemoServerFixture server) : IDisposable
{
    /// <summary>
    /// Dropping the last four characters removes "api/" and keeps the slash before it, which
    /// relative addresses need to resolve under the root.
    /// </summary>
    private readonly HttpClient _http = new() { BaseAddress = new Uri(server.Host.BaseUrl[..^4]) };

    [Theory]
    [InlineData("intro.mp4")]
    [InlineData("group-1.mp4")]
    [InlineData("group-2.mp4")]
    [InlineData("group-3.mp4")]
    [InlineData("library-1.mp4")]
    [InlineData("library-2.mp4")]
    [InlineData("library-3.mp4")]
    public async Task Every_demo_video_is_served_whole_as_mp4(string name)
    {
        using var answer = await _http.GetAsync("media/videos/" + name);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal("video/mp4", answer.Content.Headers.ContentType?.MediaType);
        var body = await answer.Content.ReadAsByteArrayAsync();
        Assert.Equal(File.ReadAllBytes(Path.Combine(VideoFileEndpoints.DefaultFolder, name)), body);
        // An MP4 file opens with a box whose first four bytes are its size and whose next four are
        // its type, "ftyp".
        Assert.Equal("ftyp", System.Text.Encoding.ASCII.GetString(body, 4, 4));
    }

    [Theory]
    [InlineData("private", "group-1.mp4")]
    [InlineData("exclusive", "group-2.mp4")]
    [InlineData("special", "group-3.mp4")]
    public async Task The_folder_of_group_videos_holds_one_video_per_group_name(string group, string file)
    {
        var body = await _http.GetByteArrayAsync("media/videos/groups/" + group + ".mp4");
        Assert.Equal(File.ReadAllBytes(Path.Combine(VideoFileEndpoints.DefaultFolder, file)), body);
    }

    /// <summary>
    /// The cases are a group without a video, a file name used as a group name, and an encoded
    /// slash that would lead out of the folder.
    /// </summary>
    [Theory]
    [InlineData("media/videos/groups/global.mp4")]
    [InlineData("media/videos/groups/group-1.mp4")]
    [InlineData("media/videos/groups/..%2Fintro.mp4")]
    public async Task Any_other_group_is_not_found(string path)
    {
        using var answer = await _http.GetAsync(path);
        Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
    }

    [Fact]
    public async Task A_range_is_answered_with_that_part_so_a_download_can_resume()
    {
        var whole = File.ReadAllBytes(Path.Combine(VideoFileEndpoints.DefaultFolder, "library-2.mp4"));
        using var request = new HttpRequestMessage(HttpMethod.Get, "media/videos/library-2.mp4");
        // An open end asks for everything from byte 1000 on. For a file of 5000 bytes the body has
        // 4000, while the length in Content-Range is still 5000.
        request.Headers.Range = new RangeHeaderValue(1000, null);
        using var answer = await _http.SendAsync(request);
        Assert.Equal(HttpStatusCode.PartialContent, answer.StatusCode);
        Assert.Equal(whole.Length, answer.Content.Headers.ContentRange?.Length);
        Assert.Equal(whole[1000..], await answer.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// Names must match exactly, case included: "intro.MP4" is not found although "intro.mp4" is
    /// served. The encoded slashes try to reach the seed data and the server's own program file.
    /// </summary>
    [Theory]
    [InlineData("nothing.mp4")]
    [InlineData("..%2Fseed%2Fusers.json")]
    [InlineData("..%2F..%2FOrvanta.DemoServer.dll")]
    [InlineData("intro.MP4")]
    [InlineData("intro.mp4.bak")]
    public async Task Any_other_name_is_not_found(string name)
    {
        using var answer = await _http.GetAsync("media/videos/" + name);
        Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
    }

    public void Dispose() => _http.Dispose();
}
