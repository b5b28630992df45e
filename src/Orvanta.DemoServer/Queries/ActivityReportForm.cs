using System.Globalization;

namespace Orvanta.DemoServer.Queries;

/// <summary>
/// Reads a sent activity report and refuses what the programme would not store: a day that is missing, not
/// "yyyy-MM-dd" or after the server's day; a missing e-mail; a counter that is not a whole number from 0 to
/// 1,000,000; a report sent without the agreement.
/// </summary>
public static class ActivityReportForm
{
    public const string BadDay = "Data do relatório inválida";
    public const string FutureDay = "A data do relatório não pode estar no futuro";
    public const string BadEmail = "E-mail inválido";
    public const string NotAccepted = "É necessário aceitar o envio";
    public const string BadCounter = "Valor inválido em ";

    public static (ActivityReport? Report, string? Error) Read(Func<string, string?> value, int userId, DateTime today, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (!DateTime.TryParseExact(value("data_evento"), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
        {
            return (null, BadDay);
        }
        if (day.Date > today.Date)
        {
            return (null, FutureDay);
        }
        var email = value("email")?.Trim() ?? "";
        if (email.Length is 0 or > 254 || !email.Contains('@', StringComparison.Ordinal))
        {
            return (null, BadEmail);
        }
        var values = new int[ActivityReport.Counters.Length];
        for (var i = 0; i < values.Length; i++)
        {
            var name = ActivityReport.Counters[i];
            var text = value(name);
            if (string.IsNullOrEmpty(text) || text.Length > 7 || !text.All(char.IsAsciiDigit)
                || int.Parse(text, CultureInfo.InvariantCulture) > ActivityReport.MaxCount)
            {
                return (null, BadCounter + name);
            }
            values[i] = int.Parse(text, CultureInfo.InvariantCulture);
        }
        if (value("aceite") != "1")
        {
            return (null, NotAccepted);
        }
        return (new ActivityReport
        {
            UserId = userId,
            Day = day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            Email = email,
            Values = values,
            SentAt = now.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture),
        }, null);
    }
}
