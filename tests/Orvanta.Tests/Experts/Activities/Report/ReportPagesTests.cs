/*
 * Drives the activity report screen through ActivityHarness and checks which entries of `telas`
 * are active after each move. Index 1 is the first form page, higher numbers are later pages, and
 * LoadingPage is the overlay. Tests that open the form call OpenPerguntas and then WaitForDays
 * before clicking a calendar cell, because the day cells have to exist first. Pages stack: going
 * forward leaves the earlier page active underneath, which is what lets Escape uncover them in
 * turn.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Input;

namespace Orvanta.Tests.Experts.Activities.Report;

/// <summary>Opening the screen by role, the first page's checks, and walking back page by page.</summary>
public sealed class ReportPagesTests
{
    private static readonly DateTimeOffset June16 = new(2025, 6, 16, 10, 0, 0, TimeSpan.FromHours(-3));

    /// <summary>
    /// Role 1 is the case that ends on the form; 2 and 9 both stay on the dashboard, so an unlisted
    /// role behaves like 2.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(9, false)]
    public void Opening_shows_the_dashboard_and_takes_only_a_specialist_brokerage_on_to_an_empty_form(int role, bool onForm)
    {
        using var h = new ActivityHarness(June16, role: role);
        h.Link.Open();
        h.App.Host.Step();
        Assert.True(h.Link.telas[LinkAtividades.LoadingPage].ActiveSelf);
        Assert.Equal("Carregando Dashboard", h.Link.loadingText2!.Content);

        // The render count is the signal that the dashboard answer has been handled; one further
        // frame runs before the overlay and the pages are checked.
        Assert.True(h.App.RunUntil(() => h.Dashboard.Renders.Count == 1));
        h.App.Host.Step();
        Assert.False(h.Link.telas[LinkAtividades.LoadingPage].ActiveSelf);
        Assert.Equal(onForm, h.Link.telas[1].ActiveSelf);
        Assert.Equal("corretora@exemplo.com.br", h.Link.email!.Text);
        Assert.Equal(3f, h.Dashboard.Renders[0].Graph.qtd_respostas);
    }

    [Fact]
    public void A_failed_dashboard_says_so_and_loads_again_on_request_without_touching_the_form()
    {
        using var h = new ActivityHarness(June16, role: 2);
        // Queued for a single request: the first load gets the 404, and the retry below falls
        // through to the harness's normal answer, so the render count can reach 1.
        h.Peer.Enqueue("POST", ActivityHarness.GraphPath, Orvanta.Testing.ScriptedAnswer.Status(404));
        h.Link.Open();
        Assert.True(h.App.RunUntil(() => h.Link.graphError!.ActiveSelf && !h.Link.isLoading));
        h.Link.ShowForm();
        h.Link.ligacoes_efetivadas!.Text = "9";
        h.Link.Back();

        h.App.Host.ClickLabel("Tentar novamente");
        Assert.True(h.App.RunUntil(() => h.Dashboard.Renders.Count == 1));
        Assert.False(h.Link.graphError!.ActiveSelf);
        Assert.Equal("9", h.Link.ligacoes_efetivadas.Text);
    }

    /// <summary>
    /// The popup collects every missing item, one per line, in the order e-mail then day. The last
    /// row shows that the check belongs to the step to page 2: a direct move to page 3 passes with
    /// both missing.
    /// </summary>
    [Theory]
    [InlineData("", false, 2, "Erro!\r\n\r\nE-mail está em branco!\r\nSelecione uma data!")]
    [InlineData("", true, 2, "Erro!\r\n\r\nE-mail está em branco!")]
    [InlineData("eu@exemplo.com", false, 2, "Erro!\r\n\r\nSelecione uma data!")]
    [InlineData("eu@exemplo.com", true, 2, null)]
    [InlineData("", false, 3, null)]
    public void Leaving_the_first_page_needs_an_email_and_a_day(string email, bool day, int page, string? popup)
    {
        using var h = new ActivityHarness(June16);
        h.Link.OpenPerguntas();
        h.WaitForDays();
        h.Link.email!.Text = email;
        if (day) h.App.Host.Click(h.Cell(new DateTime(2025, 6, 10)).Element);

        h.Link.NextPage(page);

        Assert.Equal(popup != null, h.Link.popupScreen!.ActiveSelf);
        if (popup != null) Assert.Equal(popup, h.Link.popupText!.Content);
        Assert.Equal(popup == null, h.Link.telas[page].ActiveSelf);
        Assert.True(h.Link.telas[1].ActiveSelf);
    }

    [Fact]
    public void Escape_walks_back_one_page_at_a_time_then_closes_the_screen_and_keeps_what_was_typed()
    {
        using var h = new ActivityHarness(June16);
        h.Link.OpenPerguntas();
        h.WaitForDays();
        h.App.Host.Click(h.Cell(new DateTime(2025, 6, 10)).Element);
        h.Link.NextPage(2);
        h.Link.ligacoes_efetivadas!.Text = "4";
        h.Link.NextPage(3);

        // Trace of the four presses: page 3 closes onto 2, page 2 onto 1, page 1 onto the
        // dashboard with the screen still active, and the last one closes the screen itself.
        h.App.Host.Press(Key.Escape);
        Assert.False(h.Link.telas[3].ActiveSelf);
        Assert.True(h.Link.telas[2].ActiveSelf);
        h.App.Host.Press(Key.Escape);
        h.App.Host.Press(Key.Escape);
        Assert.False(h.Link.telas[1].ActiveSelf);
        Assert.True(h.Link.Element.ActiveSelf);
        h.App.Host.Press(Key.Escape);
        Assert.False(h.Link.Element.ActiveSelf);

        Assert.Equal(4, h.Link.linkAtv.ligacoes_efetivadas);
        Assert.Equal(new DateTime(2025, 6, 10), h.Link.linkAtv.data_evento);
    }

    [Fact]
    public void Tab_stays_on_the_page_on_top()
    {
        using var h = new ActivityHarness(June16);
        h.Link.OpenPerguntas();
        h.WaitForDays();
        h.App.Host.Click(h.Cell(new DateTime(2025, 6, 10)).Element);
        h.Link.NextPage(2);
        h.App.Host.Step();

        var seen = new HashSet<Platform.Input.IFocusable>();
        // Thirty presses are meant to go round the page's focus order more than once; the set
        // drops the repeats.
        for (var i = 0; i < 30; i++)
        {
            h.App.Host.Press(Key.Tab);
            seen.Add(h.App.App.Input.Focused!);
        }
        // Controls outside the pages give -1 and are filtered out along with index 0. Assert.All
        // passes on an empty list, so the Contains check below is what proves that page 2 was
        // reached at all.
        var onForm = seen.OfType<Platform.Core.Component>().Select(PageOf).Where(p => p > 0).ToList();
        Assert.All(onForm, p => Assert.Equal(2, p));
        Assert.Contains(seen, f => f == h.Link.ligacoes_efetivadas);
        Assert.DoesNotContain(seen, f => f == h.Link.email);

        // Climbs from the control's element through its parents until one is an entry of `telas`,
        // and returns that index.
        int PageOf(Platform.Core.Component c)
        {
            for (var e = c.Element; e != null; e = e.Parent)
            {
                var p = h.Link.telas.IndexOf(e);
                if (p >= 0) return p;
            }
            return -1;
        }
    }
}
