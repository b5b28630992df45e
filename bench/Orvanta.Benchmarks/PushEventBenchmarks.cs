/*
 * Setup encodes one event stream into a byte array, and each benchmark wraps that array in a fresh
 * MemoryStream, so every call reads from the start. The three loops do increasing work on the same
 * input: splitting lines, assembling events, then parsing those events into messages. Each returns
 * its count, which keeps the work in use.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Orvanta.Platform.Push;

namespace Orvanta.Benchmarks;

/// <summary>
/// A push event stream of 10,000 messages read by our event reader (events only, and events read into messages)
/// next to the framework's line reader merely splitting the same bytes into lines.
/// </summary>
[MemoryDiagnoser]
public class PushEventBenchmarks
{
    private byte[] _stream = [];

    [GlobalSetup]
    public void Setup()
    {
        var text = new StringBuilder();
        for (var i = 1; i <= 10_000; i++)
        {
            text.Append(CultureInfo.InvariantCulture, $"id: {i}\nevent: message\n");
            // Doubled braces yield literal ones in an interpolated string. The blank line at the
            // end closes the event.
            text.Append(CultureInfo.InvariantCulture,
                $"data: {{\"id\":\"{i}\",\"to\":\"exp_3001\",\"title\":\"Sprint de janeiro no ar\",\"body\":\"Sua categoria Premium: confira as metas da semana no app ({i}).\"}}\n\n");
            // Adds 200 comment blocks in all, which carry no data; the stream comes to 40,400
            // lines.
            if (i % 50 == 0)
                text.Append(": ping\n\n");
        }
        _stream = Encoding.UTF8.GetBytes(text.ToString());
    }

    [Benchmark(Baseline = true)]
    public async Task<int> FrameworkLines()
    {
        using var reader = new StreamReader(new MemoryStream(_stream));
        var data = 0;
        while (await reader.ReadLineAsync() is { } line)
            if (line.StartsWith("data:", StringComparison.Ordinal))
                data++;
        return data;
    }

    [Benchmark]
    public async Task<int> Events()
    {
        using var reader = new SseReader(new MemoryStream(_stream));
        var events = 0;
        while (await reader.NextAsync(CancellationToken.None) is not null)
            events++;
        return events;
    }

    [Benchmark]
    public async Task<int> EventsIntoMessages()
    {
        using var reader = new SseReader(new MemoryStream(_stream));
        var messages = 0;
        // A null event ends the loop, whereas a null message is merely left uncounted.
        while (await reader.NextAsync(CancellationToken.None) is { } ev)
            if (PushMessageParser.Parse(ev) is not null)
                messages++;
        return messages;
    }
}
