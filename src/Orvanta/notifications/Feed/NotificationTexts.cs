using System.Globalization;

namespace Orvanta;

/// <summary>The texts of a feed row: the one-line preview, how long ago and the date and time.</summary>
public static class NotificationTexts
{
    /// <summary>A single-line message this long or longer is cut to <see cref="PreviewLength"/> characters.</summary>
    public const int CutFrom = 67;
    public const int PreviewLength = 66;
    public const string Untitled = "(sem título)";
    public const string Now = "agora";

    /// <summary>
    /// The first line of a message (lines end with "\r\n") followed by "..." when more lines follow; a single
    /// line of 67 characters or more is cut to its first 66 and "..."; a shorter one is shown whole. A lone
    /// line feed does not end a line. A cut never splits a character made of two UTF-16 units.
    /// </summary>
    public static string Preview(string? mensagem)
    {
        var text = mensagem ?? "";
        var end = text.IndexOf("\r\n", StringComparison.Ordinal);
        if (end >= 0)
            return text[..end] + "...";
        if (text.Length < CutFrom)
            return text;
        var cut = char.IsHighSurrogate(text[PreviewLength - 1]) ? PreviewLength - 1 : PreviewLength;
        return text[..cut] + "...";
    }

    /// <summary>
    /// How long ago a message was created, in the largest unit that fits (months of 30 days, weeks, days,
    /// hours, minutes), rounded half to even in single precision. A creation in the future reads "agora".
    /// </summary>
    public static string Age(TimeSpan age)
    {
        if (age < TimeSpan.Zero)
            return Now;
        var days = (float)age.TotalDays;
        if (days >= 30)
        {
            var n = Round(days / 30);
            return "Há " + n + (n == "1" ? "mês" : "meses");
        }
        if (days >= 7)
            return Count(Round(days / 7), "semana");
        if (days >= 1)
            return Count(Round(days), "dia");
        var hours = (float)age.TotalHours;
        if (hours >= 1)
            return Count(Round(hours), "hora");
        return Count(Round((float)age.TotalMinutes), "minuto");
    }

    /// <summary>The creation moment as "dd/MM/yyyy HH:mm".</summary>
    public static string Date(DateTime created) => created.ToString("dd/MM/yyyy HH:mm", CultureInfo.InvariantCulture);

    /// <summary>A preview drawn on one line: line breaks and other control characters become spaces.</summary>
    public static string OneLine(string preview)
    {
        if (!preview.Any(char.IsControl))
            return preview;
        return string.Create(preview.Length, preview, (span, source) =>
        {
            for (var i = 0; i < source.Length; i++)
                span[i] = char.IsControl(source[i]) ? ' ' : source[i];
        });
    }

    private static string Count(string n, string unit) => "Há " + n + " " + unit + (n == "1" ? "" : "s");

    private static string Round(float value) =>
        MathF.Round(value, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture);
}
