/*
 * Takes in an experts user's daily activity report and lists the days already reported in a month.
 * Both handlers run behind WithCaller.FromForm, refuse callers who are not experts users before
 * reading anything else, and pass the caller's own id to ActivityReports, which does the storing
 * and querying.
 */
using System.Globalization;
using Orvanta.DemoServer.Queries;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// "experts/link_atividades" (an experts user sends the report of one day; a second report of the same day
/// replaces the first) and "experts/link_atividades/dias/{yyyy}/{MM}" (the days of that month on which the
/// caller reported). Both are form POSTs of the caller's own <c>user</c> and <c>token</c>.
/// </summary>
public static class ActivityReportEndpoints
{
    public static void Map(IEndpointRouteBuilder api)
    {
        api.MapPost("experts/link_atividades", WithCaller.FromForm(SendAsync));
        api.MapPost("experts/link_atividades/dias/{year}/{month}", WithCaller.FromForm(DaysAsync));
    }

    private static async Task<IResult> SendAsync(EndpointContext context)
    {
        if (!context.Caller.IsExperts)
        {
            return Answers.Refuse(Answers.NotExperts);
        }
        // Joins the server's day, which may be fixed by the options, with the real time of day: a
        // fixed 10 March at 14:30 gives 10 March, 14:30.
        var now = context.Server.Today.Add(DateTime.Now.TimeOfDay);
        var (report, error) = ActivityReportForm.Read(context.Value, context.Caller.Id, context.Server.Today, now);
        // A null report means the form was rejected; the reason travels in the same answer type as
        // a success, with response left unset.
        if (report is null)
        {
            return Answers.Json(new ExPadraoWire { error = error! });
        }
        // The result tells whether a report of that day already existed, and picks both the log
        // suffix and the message.
        var replaced = await ActivityReports.UpsertAsync(context.Connection, report, context.Ct);
        context.Server.Log($"link_atividades: usuário {context.Caller.Id} relatou {report.Day}" + (replaced ? " (substituído)" : ""));
        return Answers.Json(new ExPadraoWire
        {
            response = true,
            message = replaced ? "Relatório substituído" : "Relatório salvo",
        });
    }

    private static async Task<IResult> DaysAsync(EndpointContext context)
    {
        if (!context.Caller.IsExperts)
        {
            return Answers.Refuse(Answers.NotExperts);
        }
        var route = context.Http.Request.RouteValues;
        // The length checks demand zero padding, so "2024/03" passes and "2024/3" is refused;
        // NumberStyles.None also rules out signs and spaces. Year "0000" is refused because dates
        // start at year 1.
        if (route["year"] is not string yearText || yearText.Length != 4 || !int.TryParse(yearText, NumberStyles.None, CultureInfo.InvariantCulture, out var year)
            || route["month"] is not string monthText || monthText.Length != 2 || !int.TryParse(monthText, NumberStyles.None, CultureInfo.InvariantCulture, out var month)
            || year < 1 || month is < 1 or > 12)
        {
            return Answers.Refuse(Answers.BadRequest);
        }
        var days = await ActivityReports.DaysAsync(context.Connection, context.Caller.Id, year, month, context.Ct);
        // Each day is sent as midnight, with the time written as fixed text; the invariant culture
        // keeps the format independent of the machine's settings.
        return Answers.Json(new AtvDaysResultWire
        {
            dias = [.. days.Select(d => d.ToString("yyyy-MM-ddT00:00:00", CultureInfo.InvariantCulture))],
        });
    }
}
