using System.Text;

namespace Orvanta.Tests.Core;

/// <summary>Answer bodies of an exact length, for the "longer than 100 characters" rule.</summary>
public static class Bodies
{
    /// <summary>The JSON object <paramref name="json"/> with a "pad" key added so that the text is exactly <paramref name="length"/> characters.</summary>
    public static string Sized(string json, int length)
    {
        var open = json.TrimEnd()[..^1].TrimEnd();
        var separator = open.EndsWith('{') ? "" : ",";
        var head = open + separator + "\"pad\":\"";
        var padding = length - head.Length - 2;
        if (padding < 0)
            throw new ArgumentException($"{json} is longer than {length} characters");
        var text = head + new string('x', padding) + "\"}";
        Assert.Equal(length, text.Length);
        return text;
    }

    /// <summary>Key, value, key, value... as ordered pairs.</summary>
    public static List<KeyValuePair<string, string>> Pairs(params string[] keysAndValues) =>
        Enumerable.Range(0, keysAndValues.Length / 2)
            .Select(i => new KeyValuePair<string, string>(keysAndValues[2 * i], keysAndValues[2 * i + 1])).ToList();

    /// <summary>A statement-list answer of about <paramref name="bytes"/> bytes: one brokerage with a very long name.</summary>
    public static byte[] LargeStatementList(int bytes)
    {
        var head = "{\"entity\":[{\"id\":1,\"entries\":[{\"id\":5}],\"name\":\"";
        var text = new StringBuilder(bytes + 64).Append(head).Append('n', bytes - head.Length - 4).Append("\"}]}");
        return Encoding.UTF8.GetBytes(text.ToString());
    }
}
