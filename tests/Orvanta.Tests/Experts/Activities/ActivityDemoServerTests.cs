/*
 * Walks through reporting a day's activity as a user would, with a real demo server deciding the
 * outcome. Open signs in, sets the app's clock and brings up the form; Report fills in the pages
 * and presses send. Neither the tests nor Report get the answer directly, so they step the app
 * with RunUntil until the screen shows it. Both tests share one server but sign in with different
 * documents.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Tests.Experts.Home;

namespace Orvanta.Tests.Experts.Activities;

/// <summary>A specialist brokerage reports its day in the window, against the demo server over real HTTP.</summary>
public sealed class ActivityDemoServerTests(ActivityServerFixture server) : IClassFixture<ActivityServerFixture>
{
    [Fact]
    public void A_reported_day_is_marked_at_once_and_reporting_it_again_says_it_replaces_the_first()
    {
        // March 2024 lies before the server's seeded months: nothing is reported in it yet.
        using var app = Open("22360679000162", new DateTimeOffset(2024, 3, 20, 10, 0, 0, TimeSpan.FromHours(-3)));
        var link = Screen(app);
        var day = new DateTime(2024, 3, 12);
        // Makes sure the mark seen later comes from this report and was not there from the start.
        Assert.False(Cell(link, day).hasReg);

        Report(app, link, day, "3");
        // Success shows in three things together: the calendar page is back, its month has been
        // loaded, and the day is marked.
        Assert.True(app.RunUntil(() => link.telas[1].ActiveSelf && link.calendario!.load == CalendarLoad.Loaded && Cell(link, day).hasReg),
            "the sent day never showed as reported");
        Assert.Equal("", link.ligacoes_efetivadas!.Text);

        app.Host.Click(Cell(link, day).Element);
        app.Host.Step();
        Assert.True(link.replaceNotices[0].ActiveSelf);
        Assert.True(ScreenQuery.Shows(app.App, ReportTexts.Replaces));
        // The click above has already chosen the day, so Report must not pick it again.
        Report(app, link, day, "8", pick: false);
        Assert.True(app.RunUntil(() => link.ligacoes_efetivadas.Text == "" && link.calendario!.load == CalendarLoad.Loaded));
        // The second report replaces the first: the month lists the day once, not twice.
        Assert.Single(link.calendario!.preenchidos!, d => d == day);
    }

    [Fact]
    public void A_day_the_server_refuses_shows_its_reason_keeps_the_form_and_another_day_then_goes_through()
    {
        // The app's clock runs a day ahead of the server's, so the calendar offers a day the server calls future.
        var serverDay = ActivityServerFixture.Today;
        // The server's day is fixed at 20 June 2025, so the app believes it is 10:00 on the 21st
        // and lets that day be tapped.
        using var app = Open("14142135000104", new DateTimeOffset(serverDay.AddDays(1).AddHours(10), TimeSpan.FromHours(-3)));
        var link = Screen(app);

        Report(app, link, serverDay.AddDays(1), "5");
        Assert.True(app.RunUntil(() => link.popupScreen!.ActiveSelf), "no pop-up after the refusal");
        Assert.Equal("Erro ao enviar dados!\r\n\r\nA data do relatório não pode estar no futuro", link.popupText!.Content);
        Assert.False(link.isLoading);
        // A refusal leaves the typed numbers in place; a successful send empties them, which is
        // how the end of this test recognises success.
        Assert.Equal("5", link.ligacoes_efetivadas!.Text);

        app.Host.ClickLabel("Fechar");
        // Closing the pop-up leaves the later pages open, so they are switched off from the last
        // to the second to uncover the calendar on page 1.
        for (var p = 5; p >= 2; p--) link.telas[p].SetActive(false);
        app.Host.Step();
        var earlier = serverDay.AddDays(-1);
        app.Host.Click(Cell(link, earlier).Element);
        Assert.True(app.RunUntil(() => link.calendario!.load == CalendarLoad.Loaded));
        // Nothing is typed or ticked again: going from page 2 straight to 5, the second send uses
        // what the refused one left in the form.
        link.NextPage(2);
        link.NextPage(5);
        app.Host.ClickLabel("Enviar");
        Assert.True(app.RunUntil(() => link.ligacoes_efetivadas.Text == "" && link.telas[1].ActiveSelf), "the second send did not go through");
    }

    private TestApp Open(string document, DateTimeOffset now)
    {
        var app = ExpertsHomeSession.SignIn(server.BaseUrl, document);
        // Set before the form opens, because the calendar starts on the month of the app's clock;
        // Cell would otherwise not find the day.
        app.Clock.Set(now);
        ExpertsHomeWalkTests.CloseStartupPopups(app);
        app.Host.ClickLabel(ReportTexts.Title);
        var link = Screen(app);
        Assert.True(app.RunUntil(() => link.telas[1].ActiveSelf && !link.isLoading && link.calendario!.load == CalendarLoad.Loaded),
            "the form never opened");
        return app;
    }

    /// <summary>
    /// Throws unless exactly one such screen exists, so it works only after the home screen has
    /// opened it.
    /// </summary>
    private static LinkAtividades Screen(TestApp app) => app.App.FindAll<LinkAtividades>().Single();

    private static Calendar_dia Cell(LinkAtividades link, DateTime day) => link.calendario!.dias.First(d => d.dia == day);

    /// <summary>
    /// Goes from the calendar to the send button and returns without waiting for the answer; the
    /// caller has to wait. With pick false the day must already be chosen.
    /// </summary>
    private static void Report(TestApp app, LinkAtividades link, DateTime day, string calls, bool pick = true)
    {
        if (pick)
        {
            app.Host.Click(Cell(link, day).Element);
            Assert.True(app.RunUntil(() => link.calendario!.load == CalendarLoad.Loaded));
        }
        app.Host.ClickLabel("Próximo");
        link.ligacoes_efetivadas!.Text = calls;
        link.NextPage(3);
        link.NextPage(4);
        link.NextPage(5);
        link.aceite!.IsOn = true;
        app.Host.ClickLabel("Enviar");
    }
}
