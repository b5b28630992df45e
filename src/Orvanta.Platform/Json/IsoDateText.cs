using System.Text.Json;

namespace Orvanta.Platform.Json;

/// <summary>
/// Date tokens read with the rules of <see cref="IsoDateReadConverter"/>. The form servers send
/// ("2024-09-30", "2024-09-30T12:00:00", optionally with a fraction, no zone) is read straight from the
/// UTF-8 bytes; any other text goes through the converter's own parser, so both always agree.
/// </summary>
internal static class IsoDateText
{
    /// <summary>
    /// False for "no date": null, empty text, MySQL's zero date, text that is not an ISO 8601 date, a number or a
    /// boolean. Only an object or a list where a date belongs throws.
    /// </summary>
    public static bool Read(ref Utf8JsonReader reader, out DateTime value)
    {
        value = default;
        switch (reader.TokenType)
        {
            case JsonTokenType.Null:
                return false;
            case JsonTokenType.String:
                if (!reader.ValueIsEscaped && TryPlain(reader.ValueSpan, out value))
                    return true;
                return ReadText(reader.GetString()!, out value);
            case JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False:
                return false;
            default:
                throw RecordReadException.Unexpected(reader.TokenType, "uma data em texto");
        }
    }

    private static bool ReadText(string raw, out DateTime value)
    {
        value = default;
        var text = raw.Trim();
        if (text.Length == 0 || text.StartsWith("0000-00-00", StringComparison.Ordinal))
            return false;
        if (IsoDateReadConverter.ParseIso(text) is not { } parsed)
            return false;
        value = parsed;
        return true;
    }

    /// <summary>yyyy-mm-dd, then optionally [T ]hh:mm[:ss[.f...]], all ASCII digits, valid values, no zone.</summary>
    private static bool TryPlain(ReadOnlySpan<byte> s, out DateTime value)
    {
        value = default;
        if (s.Length is not (10 or 16) && s.Length < 19)
            return false;
        if (s[4] != '-' || s[7] != '-' || !Digits(s, 0, 4, out var year) || !Digits(s, 5, 2, out var month) || !Digits(s, 8, 2, out var day))
            return false;
        if (year == 0 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
            return false;
        int hour = 0, minute = 0, second = 0;
        long ticks = 0;
        if (s.Length > 10)
        {
            if (s[10] is not ((byte)'T' or (byte)' ') || s[13] != ':' || !Digits(s, 11, 2, out hour) || !Digits(s, 14, 2, out minute))
                return false;
            if (s.Length > 16 && (s[16] != ':' || !Digits(s, 17, 2, out second)))
                return false;
            if (s.Length > 19 && !Fraction(s[19..], out ticks))
                return false;
            if (hour > 23 || minute > 59 || second > 59)
                return false;
        }
        value = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Unspecified).AddTicks(ticks);
        return true;
    }

    /// <summary>".f" or ",f": the first seven digits are ticks, further digits are dropped.</summary>
    private static bool Fraction(ReadOnlySpan<byte> s, out long ticks)
    {
        ticks = 0;
        if (s.Length < 2 || s[0] is not ((byte)'.' or (byte)','))
            return false;
        for (var i = 1; i < s.Length; i++)
        {
            if (s[i] is < (byte)'0' or > (byte)'9')
                return false;
            if (i <= 7)
                ticks = ticks * 10 + (s[i] - '0');
        }
        for (var i = Math.Min(s.Length - 1, 7); i < 7; i++)
            ticks *= 10;
        return true;
    }

    private static bool Digits(ReadOnlySpan<byte> s, int start, int count, out int value)
    {
        value = 0;
        for (var i = start; i < start + count; i++)
        {
            if (s[i] is < (byte)'0' or > (byte)'9')
                return false;
            value = value * 10 + (s[i] - '0');
        }
        return true;
    }
}
