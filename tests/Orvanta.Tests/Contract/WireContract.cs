using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Orvanta.Tests.Contract;

/// <summary>
/// Holds answers of a server against the client's records: every key that a record has must carry
/// the JSON kind its field is read as, and every public field of a record met in the answers must
/// be written (with a value that is not null) in at least one of them. Keys a record lacks are
/// ignored, as the client ignores them.
/// </summary>
public sealed class WireContract
{
    private readonly Dictionary<Type, HashSet<string>> _written = [];
    private readonly List<string> _faults = [];

    public IReadOnlyList<string> Faults => _faults;

    /// <summary>The names of the records met in the answers, nested ones included.</summary>
    public IEnumerable<string> Records => _written.Keys.Select(t => t.Name);

    /// <summary>Checks one answer: an object read as <paramref name="record"/>.</summary>
    public void Check(Type record, JsonElement answer, string where) => CheckValue(record, answer, where);

    /// <summary>The fields of the records met that no answer wrote and that <paramref name="allowed"/> does not excuse.</summary>
    public IEnumerable<string> Unwritten(IReadOnlyDictionary<string, string> allowed) =>
        from record in _written.Keys
        from field in PublicFields(record)
        let name = record.Name + "." + field.Name
        where !_written[record].Contains(field.Name) && !allowed.ContainsKey(name)
        orderby name
        select name;

    /// <summary>Allowed entries that name no field, or a field some answer does write: the list is out of date.</summary>
    public IEnumerable<string> StaleAllowances(IReadOnlyDictionary<string, string> allowed) =>
        from name in allowed.Keys
        let parts = name.Split('.')
        let record = _written.Keys.FirstOrDefault(t => t.Name == parts[0])
        where record is null || record.GetField(parts[1], BindingFlags.Public | BindingFlags.Instance) is null
              || _written[record].Contains(parts[1])
        select name;

    private void CheckObject(Type record, JsonElement value, string where)
    {
        if (!_written.TryGetValue(record, out var written))
            _written[record] = written = [];
        foreach (var key in value.EnumerateObject())
        {
            if (record.GetField(key.Name, BindingFlags.Public | BindingFlags.Instance) is not { } field || key.Value.ValueKind == JsonValueKind.Null)
                continue;
            written.Add(key.Name);
            CheckValue(field.FieldType, key.Value, where + "." + key.Name);
        }
    }

    private void CheckValue(Type declared, JsonElement value, string where)
    {
        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        var kind = value.ValueKind;
        var fits = type switch
        {
            _ when type == typeof(string) => kind == JsonValueKind.String,
            _ when type == typeof(bool) => kind is JsonValueKind.True or JsonValueKind.False,
            _ when type == typeof(int) => kind == JsonValueKind.Number && value.TryGetInt32(out _),
            _ when type == typeof(short) => kind == JsonValueKind.Number && value.TryGetInt16(out _),
            _ when type == typeof(long) => kind == JsonValueKind.Number && value.TryGetInt64(out _),
            _ when type == typeof(float) || type == typeof(double) || type == typeof(decimal) => kind == JsonValueKind.Number,
            _ when type == typeof(DateTime) => kind == JsonValueKind.String && IsDate(value.GetString()),
            _ when ElementType(type) is not null => kind == JsonValueKind.Array,
            _ when IsRecord(type) => kind == JsonValueKind.Object,
            _ => false,
        };
        if (!fits)
        {
            _faults.Add($"{where}: {Shown(value)} does not fit the client's {Name(declared)}");
            return;
        }
        if (ElementType(type) is { } element)
        {
            var i = 0;
            foreach (var item in value.EnumerateArray())
                CheckValue(element, item, $"{where}[{i++}]");
        }
        else if (IsRecord(type))
        {
            CheckObject(type, value, where);
        }
    }

    private static bool IsDate(string? text) =>
        text is { Length: >= 10 } && char.IsAsciiDigit(text[0]) && text[4] == '-' &&
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out _);

    private static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;

    private static bool IsRecord(Type type) => type.IsClass && type.Namespace == "Orvanta.Data";

    private static IEnumerable<FieldInfo> PublicFields(Type record) => record.GetFields(BindingFlags.Public | BindingFlags.Instance);

    private static string Name(Type type) =>
        Nullable.GetUnderlyingType(type) is { } inner ? Name(inner) + "?"
        : ElementType(type) is { } element ? "list of " + Name(element)
        : type.Name;

    private static string Shown(JsonElement value)
    {
        var text = value.GetRawText();
        return value.ValueKind + " " + (text.Length > 40 ? text[..40] + "..." : text);
    }
}
