/*
 * Checks how the calendar takes in the reported days of a month from a scripted server.
 * GetDaysReg, a month change or the retry button starts a request, and WaitForDays steps frames
 * until load is no longer Loading. That state covers success and failure alike, so the tests then
 * look at load, the status text and the cells. Holding one answer back behind a gate lets a test
 * choose the order in which answers arrive.
 */
using Orvanta.Testing;

namespace Orvanta.Tests.Experts.Activities.Calendar;

/// <summary>The reported days of a month, from the server: the marks, a stale answer, a failed month and its retry.</summary>
public sealed class CalendarDaysTests
{
    private static readonly DateTimeOffset March2024 = new(2024, 3, 20, 9, 0, 0, TimeSpan.FromHours(-3));

    [Fact]
    public void A_day_at_midnight_is_marked_and_one_at_another_time_of_day_is_not()
    {
        using var h = new ActivityHarness(March2024, calendarOnly: true);
        h.Peer.On("POST", ActivityHarness.DaysPath + "2024/03", ScriptedAnswer.Json(200,
            """{"response":true,"dias":["2024-03-07T00:00:00","2024-03-08T10:30:00"]}"""));
        h.Cal.GetDaysReg();
        h.WaitForDays();

        // The last request is taken because the calendar also asks for its days by itself when the
        // scene starts.
        var request = h.Peer.Requests.Last(r => r.Path.StartsWith(ActivityHarness.DaysPath, StringComparison.Ordinal));
        Assert.Equal(ActivityHarness.DaysPath + "2024/03", request.Path);
        Assert.Equal(["user", "token"], request.FormFields.Select(f => f.Key));
        Assert.True(h.Cell(new DateTime(2024, 3, 7)).hasReg);
        // The mark needs the exact date and time of the cell, which is midnight: the entry for
        // 10:30 on the 8th matches no cell.
        Assert.False(h.Cell(new DateTime(2024, 3, 8)).hasReg);
        Assert.Equal(Calendar_dia.ColorOf(true, true, true), h.Cell(new DateTime(2024, 3, 7)).num!.Color);
    }

    [Fact]
    public void An_answer_for_a_month_no_longer_on_show_is_dropped()
    {
        using var h = new ActivityHarness(March2024, calendarOnly: true);
        // Lets the first load of March finish, so that February's answer is the one left
        // outstanding below.
        h.WaitForDays();
        var gate = new TaskCompletionSource();
        h.Peer.On("POST", ActivityHarness.DaysPath + "2024/02", ScriptedAnswer.After(gate.Task,
            ScriptedAnswer.Json(200, """{"response":true,"dias":["2024-02-05T00:00:00"]}""")));
        h.Peer.On("POST", ActivityHarness.DaysPath + "2024/01", ScriptedAnswer.Json(200,
            """{"response":true,"dias":["2024-01-10T00:00:00"]}"""));

        // Two steps back, from March over February to January. February's request is held at the
        // gate while January's is answered.
        h.Cal.Prev();
        h.Cal.Prev();
        h.WaitForDays();
        Assert.Equal([new DateTime(2024, 1, 10)], h.Cal.preenchidos);
        gate.SetResult();
        // The log line is the sign that the late answer has been handled; without this wait the
        // checks below could pass before it arrived.
        Assert.True(h.App.RunUntil(() => h.App.DebugLines.Any(l => l.Contains("descartados", StringComparison.Ordinal))));

        Assert.Equal(new DateTime(2024, 1, 1), h.Cal.mes_atual);
        Assert.Equal([new DateTime(2024, 1, 10)], h.Cal.preenchidos);
        Assert.True(h.Cell(new DateTime(2024, 1, 10)).hasReg);
    }

    [Fact]
    public void A_failed_month_says_so_and_offers_a_retry_unlike_a_month_without_reports()
    {
        using var h = new ActivityHarness(March2024, calendarOnly: true);
        h.WaitForDays();
        Assert.Equal(CalendarLoad.Loaded, h.Cal.load);
        Assert.Equal("Nenhum relatório enviado neste mês.", h.Cal.status!.Content);
        Assert.False(h.Cal.retry!.Element.ActiveSelf);

        h.Peer.Enqueue("POST", ActivityHarness.DaysPath + "2024/03", ScriptedAnswer.Status(500));
        // The month was Loaded, so WaitForDays is of use here only because GetDaysReg sets load
        // back to Loading straight away.
        h.Cal.GetDaysReg();
        h.WaitForDays();
        Assert.Equal(CalendarLoad.Failed, h.Cal.load);
        Assert.Equal("Não foi possível carregar os dias com relatório deste mês.", h.Cal.status.Content);
        Assert.True(h.Cal.retry.Element.ActiveSelf);

        // The good answer must be in place before the tap, since the tap itself sends the new
        // request.
        h.Peer.On("POST", ActivityHarness.DaysPath + "2024/03", ScriptedAnswer.Json(200, """{"response":true,"dias":["2024-03-04T00:00:00"]}"""));
        h.App.Host.Click(h.Cal.retry.Element);
        h.WaitForDays();
        Assert.Equal(CalendarLoad.Loaded, h.Cal.load);
        // One day gives the singular text, as against the sentence for an empty month and the one
        // for a failure.
        Assert.Equal("1 dia com relatório neste mês.", h.Cal.status.Content);
        Assert.False(h.Cal.retry.Element.ActiveSelf);
        Assert.True(h.Cell(new DateTime(2024, 3, 4)).hasReg);
    }
}
