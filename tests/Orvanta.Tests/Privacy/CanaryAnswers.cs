using System.Collections;
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Orvanta.Tests.Privacy;

/// <summary>
/// Answers in which every text field (dates included, as the server sends them as text) holds its own canary,
/// a value that appears nowhere else, so a test can tell whether any of it reached a log line or a file.
/// </summary>
public sealed class CanaryAnswers
{
    private readonly List<string> _canaries = [];

    public IReadOnlyList<string> Canaries => _canaries;

    /// <summary>The JSON of <paramref name="type"/> with canaries in its text fields and <paramref name="fixedValues"/> where given.</summary>
    public JObject Record(Type type, IReadOnlyDictionary<string, JToken>? fixedValues = null)
    {
        var json = new JObject();
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (fixedValues != null && fixedValues.TryGetValue(field.Name, out var given))
            {
                json[field.Name] = given;
                continue;
            }
            var value = Value(field.FieldType, field.Name);
            if (value != null)
                json[field.Name] = value;
        }
        return json;
    }

    private JToken? Value(Type type, string name)
    {
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        if (plain == typeof(string) || plain == typeof(DateTime))
            return Canary(name);
        if (plain == typeof(bool))
            return false;
        if (plain.IsPrimitive)
            return 3;
        if (plain.IsGenericType && plain.GetGenericTypeDefinition() == typeof(List<>) || plain.IsArray)
        {
            var item = plain.IsArray ? plain.GetElementType()! : plain.GetGenericArguments()[0];
            return item.IsClass && item != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(item) ? new JArray(Record(item)) : new JArray();
        }
        return plain.IsClass ? Record(plain) : null;
    }

    private string Canary(string name)
    {
        var canary = $"cnr{_canaries.Count:D3}q{name.Length}z";
        _canaries.Add(canary);
        return canary;
    }
}
