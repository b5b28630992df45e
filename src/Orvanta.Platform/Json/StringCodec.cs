/*
 * Converts the current JSON scalar token to text in ReadItem, which ReadField reuses before
 * deciding whether the field should be assigned.
 */
using System.Text.Json;

namespace Orvanta.Platform.Json;

/// <summary>Text fields: strings as they are, numbers as written ("12.50"), booleans as "true"/"false".</summary>
internal sealed class StringCodec : ValueCodec<string?>
{
    public override bool ReadField(ref Utf8JsonReader reader, string? current, bool ignoreNulls, out string? value)
    {
        value = ReadItem(ref reader, ignoreNulls);
        // With ignoreNulls, a JSON null returns false, so the field keeps its value; without it,
        // null returns true and is stored.
        return value != null || !ignoreNulls;
    }

    /// <summary>
    /// Ignores ignoreNulls, so a null item stays null; objects and arrays throw.
    /// </summary>
    public override string? ReadItem(ref Utf8JsonReader reader, bool ignoreNulls) => reader.TokenType switch
    {
        JsonTokenType.String => RecordReader.Text(ref reader),
        JsonTokenType.Number => NumberText.Of(ref reader),
        JsonTokenType.True => "true",
        JsonTokenType.False => "false",
        JsonTokenType.Null => null,
        _ => throw RecordReadException.Unexpected(reader.TokenType, "um texto"),
    };
}
