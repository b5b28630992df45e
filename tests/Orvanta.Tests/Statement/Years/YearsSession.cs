using Orvanta.Data;
using Orvanta.Platform.Hosting;
using Orvanta.Tests.Statement.Navigator;
using SkiaSharp;

namespace Orvanta.Tests.Statement.Years;

/// <summary>A demo account signed in with the app's clock in the year the demo statements end in.</summary>
internal static class YearsSession
{
    /// <summary>
    /// The demo server seeds its modern statements up to its own year of today, so the app's clock is set to
    /// that year (mid-year) before the menu is built: the per-frame year layout compares with it.
    /// </summary>
    public static TestApp SignIn(string baseUrl, string document)
    {
        var year = DateTimeOffset.UtcNow.Year;
        var app = MenuSession.Start(baseUrl);
        app.Clock.Set(new DateTimeOffset(year, 6, 16, 10, 0, 0, TimeSpan.FromHours(-3)));
        app.Host.Step();
        app.Host.TypeInto("Column/Card/DocumentField", document);
        app.Host.TypeInto("Column/Card/PasswordField", MenuSession.Password);
        app.Host.Click("Column/Card/LoginButton");
        Assert.True(app.RunUntil(() => app.SceneName == MenuScene.Name && MenuSession.Navigator(app) != null),
            "never reached the menu: " + string.Join("\n", app.ErrorLines));
        app.Host.Step();
        app.Host.Step();
        return app;
    }

    public static YearButtons StatementYears(this TestApp app) => app.Nav().statementYears!;

    /// <summary>Which buttons of a row are on screen, as 'y' and 'n' from the current year on.</summary>
    public static string Shown(this YearButtons years) =>
        string.Concat(years.buttons.Select(b => b!.Element.ActiveInHierarchy ? 'y' : 'n'));

    /// <summary>The statement of <paramref name="brokerageId"/> in the session's list for a year back (0, 1, 2).</summary>
    public static ExtratoData? InYear(this TestApp app, int brokerageId, int yearsBack) =>
        (yearsBack switch { 1 => app.Db.extratosLast, 2 => app.Db.extratosLast2, _ => app.Db.extratos })
        .FirstOrDefault(e => e.id == brokerageId);

    /// <summary>The colour drawn inside a button, off its texts (across its top edge, above the label; 750-wide screen).</summary>
    public static SKColor DrawnFill(this TestApp app, YearButtons years, int index)
    {
        app.Host.Step();
        using var picture = app.Host.Snapshot();
        var r = years.buttons[index]!.Rect.ScreenRect;
        return picture.GetPixel((int)r.MidX, (int)(r.Top + 4));
    }

    /// <summary>Whether two colours are the same to within a couple of levels a channel.</summary>
    public static bool Near(SKColor a, SKColor b, int tolerance = 3) =>
        Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance && Math.Abs(a.Blue - b.Blue) <= tolerance;
}
