using System.Buffers;
using System.IO.Pipelines;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Orvanta.DemoServer.Queries;

namespace Orvanta.DemoServer.Wire;

/// <summary>
/// Writes a brokerage-list answer (<see cref="ExtratoDataExeWire"/>, the same bytes as the serializer gives
/// it) straight to the response while its statements are read, flushing as it goes, so the first bytes leave
/// long before the last statement is read. The length is announced: each brokerage's fields are written
/// first into one buffer, and the statements' lengths come with the listing. A statement that changed length
/// in between makes the server abort the answer, which the app refuses as shorter or longer than announced.
/// </summary>
public static class StatementListAnswer
{
    /// <summary>Bytes gathered before each flush to the connection.</summary>
    private const int FlushEvery = 256 * 1024;

    private static readonly byte[] Start = "{\"response\":true,\"entity\":["u8.ToArray();
    private static readonly byte[][] Between = ["],\"entityLast\":["u8.ToArray(), "],\"entityLast2\":["u8.ToArray()];
    private static readonly byte[] EntryEnd = "]}"u8.ToArray();
    private static readonly byte[] End = "]}"u8.ToArray();

    public static async Task WriteAsync(HttpResponse response, SqliteConnection connection, StatementListing listing, CancellationToken ct)
    {
        var lists = new[] { listing.Current, listing.Last, listing.Last2 };
        var heads = Heads(lists, out var places);
        response.StatusCode = StatusCodes.Status200OK;
        response.ContentType = Answers.ContentType;
        response.ContentLength = Length(lists, places);

        var output = response.BodyWriter;
        var pending = Write(output, Start);
        var place = 0;
        await using var command = StatementQueries.ReadBodies(connection, listing.All);
        await using var reader = await command.ExecuteReaderAsync(ct);
        for (var list = 0; list < lists.Length; list++)
        {
            if (list > 0)
            {
                pending += Write(output, Between[list - 1]);
            }
            for (var i = 0; i < lists[list].Count; i++, place++)
            {
                if (!await reader.ReadAsync(ct) || reader.GetInt64(0) != place)
                {
                    throw new InvalidOperationException("the statements did not come in the listing's order");
                }
                if (i > 0)
                {
                    pending += Write(output, ","u8);
                }
                pending += Write(output, heads.AsSpan(places[place].Start, places[place].Length));
                pending += Write(output, reader.GetFieldValue<byte[]>(1));
                pending += Write(output, EntryEnd);
                if (pending >= FlushEvery)
                {
                    pending = 0;
                    await output.FlushAsync(ct);
                }
            }
        }
        Write(output, End);
        await output.FlushAsync(ct);
    }

    /// <summary>
    /// Each brokerage's object up to the opening of its entries list, in one buffer, and where each place of the
    /// answer finds its own. The entries come last in the object and are written empty here ("[]}"), so the head
    /// is all but those last two bytes. A brokerage listed in several years is written once.
    /// </summary>
    private static byte[] Heads(IReadOnlyList<ListedBrokerage>[] lists, out (int Start, int Length)[] places)
    {
        var count = lists.Sum(l => l.Count);
        var heads = new ArrayBufferWriter<byte>(Math.Max(1, count * 256));
        var one = new ArrayBufferWriter<byte>(1024);
        var written = new Dictionary<ExtratoDataWire, (int Start, int Length)>(ReferenceEqualityComparer.Instance);
        places = new (int, int)[count];
        using var writer = new Utf8JsonWriter(one, WireJson.WriterOptions);
        var place = 0;
        foreach (var brokerage in lists.SelectMany(l => l).Select(item => item.Brokerage))
        {
            if (!written.TryGetValue(brokerage, out var head))
            {
                if (brokerage.entries.Count != 0)
                {
                    throw new InvalidOperationException("a listed brokerage carries its entries already");
                }
                one.ResetWrittenCount();
                writer.Reset(one);
                JsonSerializer.Serialize(writer, brokerage, WireJson.Options);
                writer.Flush();
                if (!one.WrittenSpan.EndsWith("[]}"u8))
                {
                    throw new InvalidOperationException("a brokerage's entries are not the last of its fields");
                }
                head = (heads.WrittenCount, one.WrittenCount - 2);
                heads.Write(one.WrittenSpan[..^2]);
                written.Add(brokerage, head);
            }
            places[place++] = head;
        }
        return heads.WrittenSpan.ToArray();
    }

    private static long Length(IReadOnlyList<ListedBrokerage>[] lists, (int Start, int Length)[] places)
    {
        long length = Start.Length + Between.Sum(b => b.Length) + End.Length + places.Sum(p => (long)p.Length);
        foreach (var list in lists)
        {
            length += Math.Max(0, list.Count - 1); // commas
            length += list.Sum(item => item.BodyBytes + EntryEnd.Length);
        }
        return length;
    }

    private static int Write(PipeWriter output, ReadOnlySpan<byte> bytes)
    {
        output.Write(bytes);
        return bytes.Length;
    }
}
