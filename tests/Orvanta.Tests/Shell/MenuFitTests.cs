/*
 * Signs in to the demo server, resizes the window and measures the list, the home page and the
 * open side menu in turn. AssertFits does the measuring: it gathers the visible buttons and texts
 * under the given roots, then checks each against the screen and its own width, and finally each
 * pair for overlap. InList and Related leave out what may rightly break those rules.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using Orvanta.Tests.Login;
using Orvanta.Tests.Statement.Navigator;

namespace Orvanta.Tests.Shell;

/// <summary>The menu's screens at window sizes from a small phone to a wide desktop: nothing cut off, nothing on top of another.</summary>
public sealed class MenuFitTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    public static TheoryData<int, int> Sizes => new() { { 360, 560 }, { 450, 720 }, { 768, 1024 }, { 1200, 800 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Home_list_and_side_menu_fit(int width, int height)
    {
        using var app = MenuSession.SignIn(server.BaseUrl, "52998224725");
        app.App.Resize(width, height);
        app.Host.Advance(0.3);
        AssertFits(app, "Extrato/NavigatorPanel", "Header");

        app.Nav().GoHome();
        app.Host.Step();
        AssertFits(app, "Home", "Header");

        app.Host.Get("SideBar").GetComponent<SideMenu>()!.Open();
        app.Host.Advance(0.3);
        // Roots given in one call are also checked against each other, so the drawer gets a call
        // of its own.
        AssertFits(app, "SideBar/Drawer");
    }

    /// <summary>Texts and buttons under the given elements (rows of lists aside) lie on the screen, show whole, and do not overlap.</summary>
    private static void AssertFits(TestApp app, params string[] roots)
    {
        app.App.Layout();
        var w = app.App.CanvasWidth;
        var h = app.App.CanvasHeight;
        var controls = roots.SelectMany(r => app.Host.Get(r).Descendants().Prepend(app.Host.Get(r)))
            .Where(e => e.ActiveInHierarchy && !InList(e) && (e.GetComponent<Button>() != null || e.GetComponent<Text>() is { Content.Length: > 0 }))
            .ToList();
        // Without a control the loops below would pass without checking anything.
        Assert.NotEmpty(controls);
        foreach (var e in controls)
        {
            var r = e.Rect.ScreenRect;
            Assert.True(r.Left >= -0.5f && r.Top >= -0.5f && r.Right <= w + 0.5f && r.Bottom <= h + 0.5f,
                $"{e.Path} at {r} leaves the {w}x{h} screen");
            // Wrapping or ellipsis texts adapt to their box; the others must fit, with one unit to
            // spare: 101 in a width of 100 passes, 102 fails.
            if (e.GetComponent<Text>() is { Wrap: false, Overflow: not TextOverflow.Ellipsis } t)
                Assert.True(t.PreferredWidth <= r.Width + 1, $"{e.Path} is cut off: \"{t.Content}\" needs {t.PreferredWidth} of {r.Width}");
        }
        foreach (var a in controls)
            foreach (var b in controls)
            {
                // A button and the label inside it overlap on purpose, so an element is not
                // compared with its ancestors or descendants.
                if (a == b || Related(a, b)) continue;
                var ra = a.Rect.ScreenRect;
                var rb = b.Rect.ScreenRect;
                // Boxes must share more than one unit in both directions, so touching edges or a
                // 0.5 overlap from rounding pass.
                var overlap = ra.IntersectsWith(rb) && Math.Min(ra.Right, rb.Right) - Math.Max(ra.Left, rb.Left) > 1
                    && Math.Min(ra.Bottom, rb.Bottom) - Math.Max(ra.Top, rb.Top) > 1;
                Assert.False(overlap, $"{a.Path} {ra} overlaps {b.Path} {rb}");
            }
    }

    private static bool InList(Element e)
    {
        // Starts at the parent, so a scroll area itself is still checked while its contents are
        // skipped.
        for (var p = e.Parent; p != null; p = p.Parent)
            if (p.GetComponent<ScrollRect>() != null) return true;
        return false;
    }

    private static bool Related(Element a, Element b)
    {
        for (var p = a; p != null; p = p.Parent) if (p == b) return true;
        for (var p = b; p != null; p = p.Parent) if (p == a) return true;
        return false;
    }
}
