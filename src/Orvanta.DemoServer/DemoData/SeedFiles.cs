using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orvanta.DemoServer.DemoData;

/// <summary>
/// Reads and writes the seed files (users.json, links.json, statements.json, agencies.json):
/// JSON arrays with one record per line, so that a change shows as a readable diff.
/// </summary>
public static class SeedFiles
{
    public const string Users = "users.json";
    public const string Links = "links.json";
    public const string Statements = "statements.json";
    public const string Agencies = "agencies.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, // seed files are data, never markup; keeps "> 100" readable
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
    };

    /// <summary>The seed folder shipped beside the server's assembly.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "seed");

    public static SeedBundle Read(string folder)
    {
        var bundle = new SeedBundle();
        bundle.Users.AddRange(ReadList<SeedUser>(folder, Users));
        bundle.Links.AddRange(ReadList<SeedLink>(folder, Links));
        bundle.Statements.AddRange(ReadList<ExtractRecord>(folder, Statements));
        bundle.Agencies.AddRange(ReadList<SeedAgency>(folder, Agencies));
        return bundle;
    }

    public static void Write(string folder, SeedBundle bundle)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, Users), Lines(bundle.Users), Utf8);
        File.WriteAllText(Path.Combine(folder, Links), Lines(bundle.Links), Utf8);
        File.WriteAllText(Path.Combine(folder, Statements), Lines(bundle.Statements), Utf8);
        File.WriteAllText(Path.Combine(folder, Agencies), Lines(bundle.Agencies), Utf8);
    }

    /// <summary>The text of one seed file as <see cref="Write"/> makes it.</summary>
    public static string Lines<T>(IReadOnlyList<T> items)
    {
        var builder = new StringBuilder("[\n");
        for (var i = 0; i < items.Count; i++)
        {
            builder.Append("  ").Append(JsonSerializer.Serialize(items[i], Options));
            builder.Append(i + 1 < items.Count ? ",\n" : "\n");
        }
        return builder.Append("]\n").ToString();
    }

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private static List<T> ReadList<T>(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"Seed file missing: {path}", path);
        }
        using var stream = File.OpenRead(path);
        return JsonSerializer.Deserialize<List<T>>(stream, Options)
            ?? throw new InvalidDataException($"Seed file is empty: {path}");
    }
}
