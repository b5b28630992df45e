using System.Globalization;
using Orvanta.Data;

namespace Orvanta;

public sealed partial class Database
{
    /// <summary>
    /// Asks for the days of the month of <paramref name="mes"/> that already hold one of the user's activity
    /// reports ("experts/link_atividades/dias/yyyy/MM"). The callback always runs once: with the days and true
    /// when the server accepted, with an empty list and false on any failure (transport, HTTP error, refusal),
    /// so that a month that could not be loaded is told apart from a month without reports. Nothing is stored.
    /// </summary>
    public void RequestAtvDays(Action<List<DateTime>, bool> callback, DateTime mes)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var path = "experts/link_atividades/dias/" + mes.ToString("yyyy", CultureInfo.InvariantCulture)
            + "/" + mes.ToString("MM", CultureInfo.InvariantCulture);
        List<DateTime>? days = null;
        FormPost(path)
            .Identity()
            .Parse<AtvDaysResult>(ok => callback(ok ? days ?? [] : [], ok), answer =>
            {
                App.Log.Debug(answer.response.ToString() + " - " + DaysText(answer.dias));
                if (!answer.response)
                    return false;
                days = answer.dias ?? [];
                return true;
            }, SuccessTest.Parsed);
    }

    internal static string DaysText(IEnumerable<DateTime>? days) =>
        days == null ? "" : string.Join(", ", days.Select(d => d.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)));
}
