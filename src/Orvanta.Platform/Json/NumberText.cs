using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Orvanta.Platform.Json;

/// <summary>Number tokens as text and as doubles, rounded exactly as <see cref="double.Parse(string)"/> rounds them.</summary>
internal static class NumberText
{
    private static readonly double[] PowersOfTen =
    [
        1e0, 1e1, 1e2, 1e3, 1e4, 1e5, 1e6, 1e7, 1e8, 1e9, 1e10, 1e11,
        1e12, 1e13, 1e14, 1e15, 1e16, 1e17, 1e18, 1e19, 1e20, 1e21, 1e22,
    ];

    public static string Of(ref Utf8JsonReader reader) => Encoding.UTF8.GetString(reader.ValueSpan);

    /// <summary>
    /// A valid JSON number as a double. Plain decimals of up to 15 significant digits are one exact integer
    /// divided by an exact power of ten, which IEEE division rounds correctly; anything else goes to the
    /// framework's parser.
    /// </summary>
    public static double ParseDouble(ReadOnlySpan<byte> number)
    {
        var i = 0;
        var negative = number.Length > 0 && number[0] == '-';
        if (negative)
            i++;
        long mantissa = 0;
        var digits = 0;
        var fraction = -1;
        for (; i < number.Length; i++)
        {
            var c = number[i];
            if (c == '.')
            {
                fraction = 0;
                continue;
            }
            if (c is < (byte)'0' or > (byte)'9')
                return Slow(number); // exponent
            if (mantissa != 0 || c != '0')
                digits++;
            mantissa = mantissa * 10 + (c - '0');
            if (fraction >= 0)
                fraction++;
        }
        if (digits > 15 || fraction >= PowersOfTen.Length)
            return Slow(number);
        double value = mantissa;
        if (fraction > 0)
            value /= PowersOfTen[fraction];
        return negative ? -value : value;
    }

    private static double Slow(ReadOnlySpan<byte> number) =>
        double.Parse(number, NumberStyles.Float, CultureInfo.InvariantCulture);
}
