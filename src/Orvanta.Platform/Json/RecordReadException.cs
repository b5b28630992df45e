namespace Orvanta.Platform.Json;

/// <summary>
/// A value that does not fit its field. The path to the value is added while the exception travels out of
/// the nested records and lists, so building it costs nothing when reading succeeds.
/// </summary>
internal sealed class RecordReadException(string reason) : Exception(reason)
{
    public string Path { get; private set; } = "";

    public override string Message => Path.Length == 0 ? base.Message : $"{base.Message} em '{Path}'";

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
        new($"Esperado {wanted}, encontrado {token}");
}
