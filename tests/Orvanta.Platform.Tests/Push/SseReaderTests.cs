/*
 * Runs SseReader over in-memory UTF-8 text and checks the events, the retry value and the size
 * limit. The tests go through ReadAllAsync, which pulls events with NextAsync until it returns
 * null, then hands back the list and also the reader, since the retry wish is read from there. An
 * exception from NextAsync passes straight through it, which the limit test relies on.
 */
using System.Text;
using Orvanta.Platform.Push;

namespace Orvanta.Platform.Tests.Push;

public sealed class SseReaderTests
{
    private static async Task<(List<SseEvent> Events, SseReader Reader)> ReadAllAsync(string text, int limit = SseReader.DefaultMaxEventChars)
    {
        using var stream = new MemoryStream(Encoding.UTF8.GetBytes(text));
        var reader = new SseReader(stream, limit);
        var events = new List<SseEvent>();
        while (await reader.NextAsync(CancellationToken.None) is { } ev)
            events.Add(ev);
        // The stream is disposed on return, so the reader is handed back for its kept
        // RetryMilliseconds, not for reading on.
        return (events, reader);
    }

    /// <summary>Each stream, and its events written as "type|data|id" (data lines joined by "/").</summary>
    [Theory]
    [InlineData("data: olá\n\n", "message|olá|")]
    [InlineData("event: message\r\nid: 7\r\ndata: a\r\n\r\n", "message|a|7")]
    [InlineData("data: a\rdata: b\r\r", "message|a/b|")]
    [InlineData("data:sem espaço\ndata:  dois espaços\n\n", "message|sem espaço/ dois espaços|")]
    [InlineData(": comentário\nretry: 5000\ndata: x\n\n", "message|x|")]
    [InlineData("event: ping\n\ndata: depois\n\n", "message|depois|")]
    [InlineData("id: 3\ndata: a\n\ndata: b\n\n", "message|a|3;message|b|3")]
    [InlineData("campo: ignorado\ndata\n\n", "message||")]
    [InlineData("data: completo\n\ndata: cortado no fim", "message|completo|")]
    [InlineData("\uFEFFdata: com BOM\n\n", "message|com BOM|")]
    [InlineData("event: outro\ndata: {}\n\n", "outro|{}|")]
    [InlineData("id: a\0b\nid: 9\ndata: x\n\n", "message|x|9")]
    public async Task Events_are_read_as_the_stream_format_says(string stream, string expected)
    {
        var (events, _) = await ReadAllAsync(stream);

        // Line feeds inside Data become slashes, so data lines a and b show as a/b; a null Id
        // prints as nothing.
        var written = string.Join(";", events.Select(e => $"{e.Type}|{e.Data.Replace('\n', '/')}|{e.Id}"));
        Assert.Equal(expected, written);
    }

    [Fact]
    public async Task The_servers_retry_wish_is_kept_and_a_bad_one_ignored()
    {
        var (_, reader) = await ReadAllAsync("retry: 2500\n\nretry: 1x\n\nretry: -5\n\n");

        Assert.Equal(2500, reader.RetryMilliseconds);
    }

    [Theory]
    [InlineData("data: ")]
    [InlineData("data: a\ndata: ")]
    [InlineData(": ")]
    public async Task A_line_or_event_over_the_limit_ends_the_stream(string start)
    {
        // The 300 letters alone pass the limit of 256, whether in a data line or in a comment that
        // would yield no event.
        var flood = start + new string('x', 300) + "\n\n";

        await Assert.ThrowsAsync<InvalidDataException>(() => ReadAllAsync(flood, limit: 256));
    }
}
