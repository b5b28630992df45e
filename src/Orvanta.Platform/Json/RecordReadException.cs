namespace Orvanta.Platform.Json;

/// <summary>
/// A value that does not fit its field. The reason says what kind of value was expected, never the value
/// itself (bodies carry personal data). The path to the value is added while the exception travels out of
/// the nested records and lists, so building it costs nothing when reading succeeds.
/// </summary>
internal sealed class RecordReadException(string reason) : Exception(reason)
{
    public string Path { get; private set; } = "";

    public override string Message => Path.Length == 0 ? base.Message : $"{base.Message} em {Path}";

    public RecordReadException AtMember(string name)
    {
        Path = Path.Length == 0 ? name : Path[0] == '[' ? name + Path : name + "." + Path;
        return this;
    }

    public RecordReadException AtIndex(int index)
    {
        Path = "[" + index + "]" + (Path.Length == 0 || Path[0] == '[' ? Path : "." + Path);
        return this;
    }

    public static RecordReadException Unexpected(System.Text.Json.JsonTokenType token, string wanted) =>
        new($"Esperado {wanted}, encontrado {TokenName(token)}");

    /// <summary>Broken JSON syntax, where the reader stopped (line and byte counted from 1).</summary>
    public static RecordReadException Malformed(System.Text.Json.JsonException e) =>
        new($"JSON malformado na linha {(e.LineNumber ?? 0) + 1}, byte {(e.BytePositionInLine ?? 0) + 1}");

    private static string TokenName(System.Text.Json.JsonTokenType token) => token switch
    {
        System.Text.Json.JsonTokenType.StartObject => "um objeto",
        System.Text.Json.JsonTokenType.StartArray => "uma lista",
        System.Text.Json.JsonTokenType.String => "um texto",
        System.Text.Json.JsonTokenType.Number => "um número",
        System.Text.Json.JsonTokenType.True or System.Text.Json.JsonTokenType.False => "um booleano",
        System.Text.Json.JsonTokenType.Null => "null",
        _ => token.ToString(),
    };
}
