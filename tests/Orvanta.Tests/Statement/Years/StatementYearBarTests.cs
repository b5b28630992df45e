/*
 * Signs in to the demo server as a brokerage or as an executive and checks the year bar under an
 * open statement. The brokerage lands directly on its own statement, so its tests tap or inspect
 * the bar at once; the executive's tests open rows from the navigator's list first. Expected years
 * come from the session's lists for the current year, last year and two years ago, which
 * YearsSession.InYear selects by years back. Positions are read from screen rectangles, where y
 * grows downwards, and only after frames have been stepped, since the layout is done per frame.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Input;
using Orvanta.Tests.Login;
using Orvanta.Tests.Statement.Navigator;

namespace Orvanta.Tests.Statement.Years;

/// <summary>The statement's year bar through real taps, against the demo server.</summary>
public sealed class StatementYearBarTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    private const string Brokerage = "11222333000181";
    private const string Executive = "52998224725";

    /// <summary>
    /// Taps: "0", "1", "2" a year button; "esc" closes the statement and "Meu extrato" opens it again. After
    /// every tap the bar offers the same three years (labelled from the current year's statement), the one on
    /// show is highlighted, and the statement on show is that year's.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("1 1")]
    [InlineData("1 2 0")]
    [InlineData("2 1 2")]
    [InlineData("1 0 0")]
    [InlineData("1 esc")]
    [InlineData("2 esc 1")]
    public void The_bar_keeps_its_three_years_and_highlights_the_one_on_show(string taps)
    {
        using var app = YearsSession.SignIn(server.BaseUrl, Brokerage);
        var nav = app.Nav();
        Assert.True(nav.StatementOpen);
        var years = app.StatementYears();
        var id = nav.corretora_id;
        var current = app.InYear(id, 0)!.entries[0];
        // Captured before the first tap, since the labels must stay those of the current year's
        // statement whichever year is opened.
        string[] labels = [Capitalised(current.period), (current.year - 1).ToString(), (current.year - 2).ToString()];
        Assert.NotNull(app.InYear(id, 2)); // the account has all three years

        // Holds the year expected on show, as years back. For "2 esc 1" it goes 2, 0, 1.
        var shown = 0;
        foreach (var tap in taps.Split(' '))
        {
            if (tap == "esc")
            {
                app.Host.Press(Key.Escape);
                Assert.False(nav.StatementOpen);
                app.Host.ClickLabel("Meu extrato");
                // Reopening starts from the current year, not from the year that was on show when
                // the statement closed.
                shown = 0;
            }
            else
            {
                shown = int.Parse(tap);
                app.Host.Click(years.buttons[shown]!.Element);
            }
            app.Host.Step();

            Assert.True(nav.StatementOpen, "after " + tap);
            // Compares the id of the statement's first entry, because the brokerage id is the same
            // in all three lists and would not tell the years apart.
            Assert.Equal(app.InYear(id, shown)!.entries[0].id, nav.extrato_id);
            Assert.Equal(labels, new[] { years.Label(0), years.Label(1), years.Label(2) });
            Assert.Equal("yyy", years.Shown());
            Assert.Equal(shown, nav.anoAnterior_extrato);
            Assert.Equal(shown, years.Selected);
            for (var i = 0; i < 3; i++)
            {
                var on = i == shown;
                Assert.Equal(on ? YearButtons.SelectedLabel : YearButtons.UnselectedLabel, years.labels[i]!.Color);
                var drawn = app.DrawnFill(years, i);
                Assert.True(YearsSession.Near(drawn, on ? years.selectedFill : years.unselectedFill, 40),
                    $"after {tap}: button {i} drawn {drawn}");
            }
        }
    }

    /// <summary>An inactive statement has no year switching: its bar is not shown rather than showing another's years.</summary>
    [Fact]
    public void A_brokerage_without_earlier_years_shows_the_current_year_alone_inside_the_window()
    {
        using var app = YearsSession.SignIn(server.BaseUrl, Executive);
        var nav = app.Nav();
        var db = app.Db;
        // Rows whose brokerage is in neither earlier list, so only the current year's button can
        // be offered.
        var alone = nav.extratosItem
            .Where(r => !db.extratosLast.Exists(e => e.id == r.extrato!.id) && !db.extratosLast2.Exists(e => e.id == r.extrato!.id))
            .ToList();
        // Without a matching row the loop below would check nothing and still pass.
        Assert.NotEmpty(alone);
        var years = app.StatementYears();
        foreach (var row in alone)
        {
            row.OpenExtrato();
            app.Host.Step();
            app.Host.Step();
            var views = nav.statementContainer!.Find("Views")!.Rect.ScreenRect;
            var area = nav.statementContainer.Rect.ScreenRect;
            // Only a statement with is_active 1 gets the bar; for others the views must reach the
            // bottom of the container.
            if (row.extrato!.entries[0].is_active != 1)
            {
                Assert.Equal("nnn", years.Shown());
                Assert.Equal(area.Bottom, views.Bottom, 1); // no empty band where the bar would be
                // Closed before the next row opens, so each pass starts from the list.
                nav.CloseStatement();
                continue;
            }
            Assert.Equal("ynn", years.Shown());
            // With the bar shown, the views end exactly one bar height above the container's
            // bottom, which leaves the bar its own band.
            Assert.Equal(area.Bottom - StatementAreaBuilder.YearBarHeight, views.Bottom, 1);
            var r = years.buttons[0]!.Rect.ScreenRect;
            Assert.InRange(r.Left, 0, 750);
            Assert.InRange(r.Right, 0, 750);
            Assert.Equal(375, r.MidX, 1); // centred
            nav.CloseStatement();
        }
    }

    [Fact]
    public void Executive_sees_the_second_texts_under_the_labels()
    {
        using var app = YearsSession.SignIn(server.BaseUrl, Executive);
        var nav = app.Nav();
        var db = app.Db;
        var years = app.StatementYears();
        var first = db.extratos[0].entries[0];
        // The text is already set before any statement is opened, and names December of the year
        // before: a first entry of 2025 gives "Dezembro de 2024".
        Assert.Equal("Dezembro de " + (first.year - 1), years.SecondText(1));

        // The row needs a statement for last year, otherwise button 1 and its second text would be
        // hidden.
        var row = nav.extratosItem.First(r => db.extratosLast.Exists(e => e.id == r.extrato!.id));
        row.OpenExtrato();
        app.Host.Step();
        app.Host.Step();
        var label = years.labels[1]!;
        var second = years.secondTexts[1]!;
        Assert.True(second.Element.ActiveInHierarchy);
        // Allows the two text boxes to overlap by up to 2 pixels; the next check keeps the second
        // text inside the button, give or take 1.
        Assert.True(second.Rect.ScreenRect.Top >= label.Rect.ScreenRect.Bottom - 2, "the second text sits under the label");
        Assert.True(second.Rect.ScreenRect.Bottom <= years.buttons[1]!.Rect.ScreenRect.Bottom + 1);
        // Under the current year the portfolio's month shows only when it is not the label itself.
        Assert.Equal(!string.Equals(years.SecondText(0), years.Label(0), StringComparison.OrdinalIgnoreCase),
            years.secondTexts[0]!.Element.ActiveInHierarchy);
    }

    [Fact]
    public void A_brokerage_user_has_no_second_texts()
    {
        using var app = YearsSession.SignIn(server.BaseUrl, Brokerage);
        var years = app.StatementYears();
        Assert.All(years.secondTexts, t => Assert.False(t!.Element.ActiveInHierarchy));
        // With no second text to make room for, each label sits at the button's vertical middle.
        // Measuring all labels against button 0 also checks that they share one line.
        Assert.All(years.labels, l => Assert.Equal(years.buttons[0]!.Rect.ScreenRect.MidY, l!.Rect.ScreenRect.MidY, 1));
    }

    private static string Capitalised(DateTime? period)
    {
        // The pt-BR culture gives month names in lower case, so June 2025 formats as "junho de
        // 2025" and the next line makes it "Junho de 2025". A null period would not throw but
        // would leave only " de ", so the statement needs its period set.
        var text = string.Format(new System.Globalization.CultureInfo("pt-BR"), "{0:MMMM} de {0:yyyy}", period);
        return char.ToUpperInvariant(text[0]) + text[1..];
    }
}
