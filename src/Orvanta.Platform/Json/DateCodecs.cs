using System.Text.Json;

namespace Orvanta.Platform.Json;

/// <summary>
/// A date field. "No date" (null, "", "0000-00-00...") leaves the field at its current value, as
/// <see cref="IsoDateReadConverter"/> hands the existing value back; a list item gets the default date.
/// </summary>
internal sealed class DateTimeCodec : ValueCodec<DateTime>
{
    public override bool ReadField(ref Utf8JsonReader reader, DateTime current, bool ignoreNulls, out DateTime value) =>
        IsoDateText.Read(ref reader, out value);

    public override DateTime ReadItem(ref Utf8JsonReader reader, bool ignoreNulls) =>
        IsoDateText.Read(ref reader, out var value) ? value : default;
}

/// <summary>A nullable date field: "no date" reads as null, which is skipped when nulls are ignored.</summary>
internal sealed class NullableDateTimeCodec : ValueCodec<DateTime?>
{
    public override bool ReadField(ref Utf8JsonReader reader, DateTime? current, bool ignoreNulls, out DateTime? value)
    {
        if (IsoDateText.Read(ref reader, out var date))
        {
            value = date;
            return true;
        }
        value = null;
        return !ignoreNulls;
    }

    public override DateTime? ReadItem(ref Utf8JsonReader reader, bool ignoreNulls) =>
        IsoDateText.Read(ref reader, out var value) ? value : null;
}
