/*
 * Signs in to the demo server through YearsSession, which also puts the app's clock in the
 * server's year, then drives the navigator found in the menu scene. Two tests type a search and
 * tap its year buttons, checking the hits against a filter worked out here and a hit's statement
 * against the year tapped. The third bypasses the data: it opens a statement, overrides which
 * years the row has, and checks what is arranged on the following frames. Each test signs in its
 * own app, so only the server is shared.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Tests.Login;
using Orvanta.Tests.Statement.Navigator;

namespace Orvanta.Tests.Statement.Years;

/// <summary>The search's year buttons and the per-frame arrangement of the year rows, against the demo server.</summary>
public sealed class SearchYearTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    private const string Executive = "52998224725";

    [Fact]
    public void Earlier_years_list_the_brokerages_that_have_them_and_every_switch_repaints()
    {
        using var app = YearsSession.SignIn(server.BaseUrl, Executive);
        var nav = app.Nav();
        var years = nav.searchYears!;
        app.Host.TypeInto("Extrato/NavigatorPanel/SearchField", "sa");
        Assert.NotEmpty(nav.SearchHits);

        // The order covers moves up and down, a jump from 2 to 0, and a second tap on the button
        // already selected.
        foreach (var year in new[] { 1, 2, 0, 2, 1, 1, 0 })
        {
            app.Host.Click(years.buttons[year]!.Element);
            // The hits are indexes into extratosItem_search, in list order. The text must occur in
            // the document as typed or in the lower-cased name, and anos must reach the year: with
            // year 2, a row whose anos is 1 drops out.
            var expected = nav.extratosItem_search.Select((r, i) => (r.searchItem!, i))
                .Where(x => !string.IsNullOrEmpty(x.Item1.name) && !string.IsNullOrEmpty(x.Item1.document)
                            && (x.Item1.document!.Contains("sa") || x.Item1.name!.ToLowerInvariant().Contains("sa"))
                            && x.Item1.anos >= year)
                .Select(x => x.i).ToList();
            Assert.NotEmpty(expected);
            Assert.Equal(expected, nav.SearchHits);
            for (var i = 0; i < 3; i++)
            {
                var on = i == year;
                // Reads the rendered pixel rather than a property, so a switch that changes state
                // without repainting fails here.
                var drawn = app.DrawnFill(years, i);
                Assert.True(YearsSession.Near(drawn, on ? years.selectedFill : years.unselectedFill, 40), $"year {year}: button {i} drawn {drawn}");
                Assert.Equal(on ? YearButtons.SelectedLabel : YearButtons.UnselectedLabel, years.labels[i]!.Color);
            }
        }
    }

    [Fact]
    public void A_hit_tapped_in_last_year_opens_last_years_statement_with_last_year_highlighted()
    {
        using var app = YearsSession.SignIn(server.BaseUrl, Executive);
        var nav = app.Nav();
        var currentYear = app.Db.extratos[0].entries[0].year;
        app.Host.TypeInto("Extrato/NavigatorPanel/SearchField", "sa");
        app.Host.Click(nav.searchYears!.buttons[1]!.Element);
        // Taken after the tap, because the tap refilters the hits.
        var hit = nav.extratosItem_search[nav.SearchHits[0]];

        hit.OpenExtrato();
        Assert.True(app.RunUntil(() => !nav.tryLog));
        Assert.True(nav.StatementOpen, string.Join("\n", app.ErrorLines));
        Assert.Equal(currentYear - 1, app.Db.extratoDireto[0].entries[0].year);
        var years = nav.statementYears!;
        Assert.Equal(1, years.Selected);
        Assert.Equal(1, nav.anoAnterior_extrato);
        Assert.Equal((currentYear - 1).ToString(), years.Label(1));
        // The current year's label has text before the year, while the label for last year is the
        // bare year.
        Assert.EndsWith(currentYear.ToString(), years.Label(0));
    }

    /// <summary>
    /// The per-frame arrangement: a row shows only years it has, leaves out two years ago while the
    /// statements do not reach the clock's year, and keeps every button on its strip.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "yyy")]
    [InlineData(false, true, true, "yyn")]
    [InlineData(true, true, false, "yyn")]
    [InlineData(true, false, false, "ynn")]
    [InlineData(false, false, false, "ynn")]
    public void Statement_row_shows_only_its_years(bool thisYear, bool last, bool two, string shown)
    {
        using var app = YearsSession.SignIn(server.BaseUrl, Executive);
        var nav = app.Nav();
        nav.extratosItem[0].OpenExtrato();
        app.Host.Step();
        var years = nav.statementYears!;
        // Replaces the years that opening the statement set, so the result depends on the case's
        // flags and not on the account opened.
        years.SetAvailable(last, two);
        // With 1999 the label no longer matches the controller's year, so two years ago is left
        // out even when available: false, true, true gives "yyn".
        years.SetLabel(0, "Junho de " + (thisYear ? app.App.FindAll<Controlador>().Single().Ano : "1999"));
        app.Host.Step();
        app.Host.Step();
        Assert.Equal(shown, years.Shown());
        foreach (var b in years.buttons.Where(b => b!.Element.ActiveInHierarchy))
            Assert.InRange(b!.Rect.ScreenRect.Right, 0, 750);
        var strip = years.buttons.Where(b => b!.Element.ActiveInHierarchy).Select(b => b!.Rect.ScreenRect).ToList();
        // The middle of the visible strip is compared with half the 750 width; the last argument
        // is decimal places, not pixels.
        Assert.Equal(375, (strip.Min(r => r.Left) + strip.Max(r => r.Right)) / 2, 1); // centred on the bar
    }
}
