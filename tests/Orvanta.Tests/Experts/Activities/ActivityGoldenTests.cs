/*
 * Renders the calendar, the five report pages and the sending overlay, and compares each with a
 * stored picture. Every test fixes the clock and scripts the server's answers through
 * ActivityHarness, so that the same frame comes out each time. The screen is brought to the wanted
 * state first, then time is advanced or a frame stepped, and then the snapshot is taken.
 */
using Orvanta.Testing;
using Orvanta.Tests.Statement.View;

namespace Orvanta.Tests.Experts.Activities;

/// <summary>The calendar with reported days and each page of the report, against their committed pictures.</summary>
public sealed class ActivityGoldenTests
{
    private static readonly DateTimeOffset March20 = new(2024, 3, 20, 9, 0, 0, TimeSpan.FromHours(-3));
    /// <summary>
    /// Four reported days; the 7th is among them and the 12th is not, which the tests below use to
    /// get a replacing report and a new one.
    /// </summary>
    private const string MarchDays = """{"response":true,"dias":["2024-03-04T00:00:00","2024-03-07T00:00:00","2024-03-08T00:00:00","2024-03-15T00:00:00"]}""";

    [Fact]
    public void A_month_with_reported_days_and_a_chosen_one()
    {
        using var h = new ActivityHarness(March20, calendarOnly: true);
        h.Peer.On("POST", ActivityHarness.DaysPath + "2024/03", ScriptedAnswer.Json(200, MarchDays));
        // The harness has already shown the month with its default empty answer, so the days must
        // be asked for again once this answer is in place.
        h.Cal.GetDaysReg();
        h.WaitForDays();
        h.App.Host.Click(h.Cell(new DateTime(2024, 3, 12)).Element);
        h.App.Host.Step();

        using var picture = h.App.Host.Snapshot();
        GoldenImage.AssertMatches(picture, "activity-calendar-march");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Each_report_page(int page)
    {
        using var h = new ActivityHarness(March20);
        h.Peer.On("POST", ActivityHarness.DaysPath + "2024/03", ScriptedAnswer.Json(200, MarchDays));
        h.Link.OpenPerguntas();
        h.WaitForDays();
        // A day already reported: the first and last pages say the new report replaces it.
        h.App.Host.Click(h.Cell(new DateTime(2024, 3, 7)).Element);
        h.Link.ligacoes_efetivadas!.Text = "12";
        h.Link.abordagens_realizadas_presencial!.Text = "4";
        h.Link.fechamentos_realizados_virtual!.Text = "2";
        h.Link.propostas_fechadas_presencial!.Text = "1";
        // Opens the pages in turn up to the wanted one: page 1 needs no step, page 3 takes
        // NextPage(2) and then NextPage(3).
        for (var p = 2; p <= page; p++) h.Link.NextPage(p);
        h.App.Host.Advance(0.2);

        using var picture = h.App.Host.Snapshot();
        GoldenImage.AssertMatches(picture, "activity-report-page" + page);
    }

    [Fact]
    public void The_loading_overlay_while_a_report_is_sent()
    {
        using var h = new ActivityHarness(March20);
        // Holds back the answer to the send, so the overlay is still up when the picture is taken.
        var gate = new TaskCompletionSource();
        h.Peer.On("POST", ActivityHarness.SendPath, ScriptedAnswer.After(gate.Task, ScriptedAnswer.Json(200, """{"response":true}""")));
        h.Link.OpenPerguntas();
        h.WaitForDays();
        h.App.Host.Click(h.Cell(new DateTime(2024, 3, 12)).Element);
        for (var p = 2; p <= 5; p++) h.Link.NextPage(p);
        h.Link.aceite!.IsOn = true;
        h.Link.Send();
        h.App.Host.Advance(0.35);

        using var picture = h.App.Host.Snapshot();
        // Released before the comparison, so a differing picture cannot leave the peer holding an
        // unanswered request when the harness is disposed.
        gate.SetResult();
        GoldenImage.AssertMatches(picture, "activity-report-sending");
    }
}
