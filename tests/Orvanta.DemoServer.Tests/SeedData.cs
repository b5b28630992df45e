using System.Text.Json;

namespace Orvanta.DemoServer.Tests;

/// <summary>The seed files as they were copied beside the tests.</summary>
public static class SeedData
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "seed");

    public static IReadOnlyList<JsonElement> Users() =>
        [.. JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, "users.json"))).RootElement.EnumerateArray()];
}
