using System.Text.Json;

namespace Orvanta.Desktop;

/// <summary>
/// Reads the app's settings into one flat table of "Section:Key" paths, keys compared without regard to case:
/// a JSON file (objects nest with ':', array items by their index), then environment variables with a prefix
/// ("__" stands for ':'), then the command line ("--Key=value", "--Key value", "/Key=value", "/Key value" or
/// "Key=value"); a later source overrides an earlier one. This is the whole of what the app needs of a
/// configuration system, and it reads in a fraction of the time one takes to load, on the way to the first frame.
/// </summary>
public static class SettingsSources
{
    public static Dictionary<string, string?> Read(string? jsonPath, string environmentPrefix, IReadOnlyList<string> args)
    {
        var table = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        if (jsonPath != null && File.Exists(jsonPath)) AddJson(table, File.ReadAllBytes(jsonPath), jsonPath);
        AddEnvironment(table, environmentPrefix);
        AddCommandLine(table, args);
        return table;
    }

    /// <summary>Adds the values of a JSON document whose top level is an object.</summary>
    public static void AddJson(Dictionary<string, string?> table, byte[] json, string name)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new FormatException($"{name}: the settings file must hold a JSON object");
            AddElement(table, "", document.RootElement);
        }
        catch (JsonException ex)
        {
            throw new FormatException($"{name}: the settings file is not valid JSON ({ex.Message})", ex);
        }
    }

    private static void AddElement(Dictionary<string, string?> table, string path, JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var any = false;
                foreach (var property in element.EnumerateObject())
                {
                    AddElement(table, Join(path, property.Name), property.Value);
                    any = true;
                }
                if (!any && path.Length > 0) table[path] = null;
                break;
            case JsonValueKind.Array:
                var index = 0;
                foreach (var item in element.EnumerateArray())
                    AddElement(table, Join(path, (index++).ToString(System.Globalization.CultureInfo.InvariantCulture)), item);
                if (index == 0 && path.Length > 0) table[path] = null;
                break;
            case JsonValueKind.Null:
                table[path] = null;
                break;
            case JsonValueKind.String:
                table[path] = element.GetString();
                break;
            default: // numbers keep their text; true and false read "True" and "False"
                table[path] = element.ValueKind switch
                {
                    JsonValueKind.True => bool.TrueString,
                    JsonValueKind.False => bool.FalseString,
                    _ => element.GetRawText(),
                };
                break;
        }
    }

    private static string Join(string path, string key) => path.Length == 0 ? key : path + ":" + key;

    public static void AddEnvironment(Dictionary<string, string?> table, string prefix)
    {
        foreach (System.Collections.DictionaryEntry entry in Environment.GetEnvironmentVariables())
        {
            var name = (string)entry.Key;
            if (!name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) || name.Length == prefix.Length) continue;
            table[name[prefix.Length..].Replace("__", ":", StringComparison.Ordinal)] = (string?)entry.Value;
        }
    }

    /// <summary>Adds "--Key=value", "--Key value", "/Key=value", "/Key value" and "Key=value"; anything else is ignored.</summary>
    public static void AddCommandLine(Dictionary<string, string?> table, IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var marked = arg.StartsWith("--", StringComparison.Ordinal) ? 2 : arg.StartsWith('/') ? 1 : 0;
            var equals = arg.IndexOf('=', StringComparison.Ordinal);
            if (equals >= 0)
            {
                var key = arg[marked..equals];
                if (key.Length > 0) table[key] = arg[(equals + 1)..];
            }
            else if (marked > 0 && arg.Length > marked && i + 1 < args.Count)
            {
                table[arg[marked..]] = args[++i];
            }
        }
    }
}
