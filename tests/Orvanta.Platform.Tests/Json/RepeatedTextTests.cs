using System.Text;
using Orvanta.Platform.Json;

namespace Orvanta.Platform.Tests.Json;

/// <summary>Texts repeated in one answer share a string, and no two different texts are ever mistaken for each other.</summary>
public sealed class RepeatedTextTests
{
    [Fact]
    public void Many_distinct_texts_read_back_exactly_and_repeats_share_one_string()
    {
        // Far more distinct texts than the pool has slots, so slots are shared and overwritten; accented and
        // escaped texts, texts differing in one byte, and texts at and past the pooled length are mixed in.
        var texts = new List<string>();
        for (var i = 0; i < 20000; i++)
            texts.Add((i % 5) switch
            {
                0 => "Corretora " + i,
                1 => "SÃO PAULO " + i,
                2 => "a" + i,
                3 => new string('x', 40 + i % 20) + i,
                _ => "linha\n" + i,
            });
        var order = Enumerable.Range(0, texts.Count).Concat(Enumerable.Range(0, texts.Count).Reverse()).Concat([7, 7, 7]).ToList();
        var json = "[" + string.Join(",", order.Select(i => System.Text.Json.JsonSerializer.Serialize(texts[i]))) + "]";

        Assert.True(RecordReader.TryRead<List<string>>(Encoding.UTF8.GetBytes(json), true, out var read, out var error), error);
        Assert.Equal(order.Select(i => texts[i]), read!);
        // Neighbours repeat within the pool's reach: the same text, one string.
        Assert.Same(read![^1], read[^2]);
        Assert.Same(read[^2], read[^3]);
    }

    [Fact]
    public void A_group_name_repeated_across_records_is_one_string()
    {
        var json = """{"entity":[{"group_zu":"private","name":"Ação"},{"group_zu":"private","name":"Ação"}]}""";
        Assert.True(RecordReader.TryRead<Holder>(Encoding.UTF8.GetBytes(json), true, out var read, out var error), error);
        Assert.Same(read!.entity[0].group_zu, read.entity[1].group_zu);
        Assert.Same(read.entity[0].name, read.entity[1].name);
        Assert.Equal("Ação", read.entity[1].name);
    }

    public sealed class Holder
    {
        public List<Item> entity = [];
    }

    public sealed class Item
    {
        public string? group_zu;
        public string? name;
    }
}
