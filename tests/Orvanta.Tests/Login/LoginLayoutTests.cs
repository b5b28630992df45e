/*
 * Measures the login screen's controls at many window sizes and checks that none overlap and that
 * each can be seen whole at the top or the bottom of the scroll range. Box turns an element's
 * rectangle into window coordinates, and Inside compares it with the window, both after a layout
 * pass. A second test measures each message against the height of the warning line.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Tests.Login;

/// <summary>The login screen fits or scrolls at every window size: no control over another, none cut off by the window.</summary>
public sealed class LoginLayoutTests
{
    /// <summary>
    /// Holds only elements that don't contain one another; a parent such as Column/Card would
    /// overlap its own children and fail the pair check.
    /// </summary>
    private static readonly string[] Controls =
    [
        "Column/Brand/Mark/Logo", "Column/Brand/Mark/Wordmark", "Column/Brand/Mark/Tagline",
        "Column/Card/Title", "Column/Card/Subtitle", "Column/Card/DocumentLabel", "Column/Card/DocumentField",
        "Column/Card/PasswordLabel", "Column/Card/PasswordField", "Column/Card/RememberToggle", "Column/Card/Warning",
        "Column/Card/LoginButton", "Column/Card/Version",
    ];

    /// <summary>
    /// 450x643 sits just above 450x640, so a layout that changes between close heights is checked
    /// on both.
    /// </summary>
    public static TheoryData<int, int> Sizes => new()
    {
        { 360, 560 }, { 400, 600 }, { 450, 640 }, { 450, 643 }, { 450, 660 }, { 450, 700 }, { 450, 720 }, { 450, 760 },
        { 450, 800 }, { 360, 800 }, { 390, 844 }, { 768, 1024 }, { 1080, 1920 },
        // landscape and wide windows
        { 560, 360 }, { 800, 450 }, { 1280, 720 }, { 1920, 1080 },
    };

    private static SKRect Box(Element e) => e.Rect.WorldMatrix.MapRect(e.Rect.ScreenRect);

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_control_is_whole_and_on_its_own_at_this_window_size(int width, int height)
    {
        using var screen = LoginScreen.Open(Failures.ClosedPortUrl(), width: width, height: height);
        var app = screen.App.App;
        var scroll = app.Scenes.Current!.Root.GetComponent<ScrollRect>()!;
        // Rectangles are valid only after a layout pass, so one runs here and another after the
        // scroll.
        app.Layout();
        var window = new SKRect(0, 0, app.CanvasWidth, app.CanvasHeight);

        // Taken before scrolling, because the same elements report other positions afterwards.
        var atTop = Controls.ToDictionary(p => p, p => Box(screen.Host.Get(p)));
        // Starting j at i + 1 compares each pair once and no control with itself: 13 controls give
        // 78 pairs.
        for (var i = 0; i < Controls.Length; i++)
            for (var j = i + 1; j < Controls.Length; j++)
            {
                var a = atTop[Controls[i]];
                var b = atTop[Controls[j]];
                var overlap = SKRect.Intersect(a, b);
                // Boxes overlap only if the shared area exceeds half a unit in both directions.
                // Neighbours that share an edge 300 wide and 0.2 high pass.
                Assert.True(overlap.Width <= 0.5f || overlap.Height <= 0.5f, $"{Controls[i]} {a} overlaps {Controls[j]} {b} at {width}x{height}");
            }

        scroll.ScrollToBottom();
        app.Layout();
        foreach (var path in Controls)
        {
            var bottom = Box(screen.Host.Get(path));
            // A control must be whole at one end of the scroll range. One that fits the window
            // only halfway down would fail.
            Assert.True(Inside(window, atTop[path]) || Inside(window, bottom),
                $"{path} is cut off by the {width}x{height} window (top {atTop[path]}, scrolled {bottom}, window {window})");
        }
        // The white sheet reaches the window's bottom: no strip of the backdrop under it.
        Assert.True(Box(screen.Host.Get("Column/Card")).Bottom >= window.Bottom - 0.5f);
    }

    [Fact]
    public void Longest_message_fits_the_warning_line()
    {
        using var screen = LoginScreen.Open(Failures.ClosedPortUrl());
        var warning = screen.Host.Get("Column/Card/Warning");
        var text = warning.GetComponent<Text>()!;
        screen.App.App.Layout();
        // Taking every value of the enum brings a new failure kind into the check by itself. The
        // last entry is the two-line case: the standing insecure warning with an attempt's message
        // below it.
        var messages = Enum.GetValues<RequestFailure>().Select(RequestFailures.Message)
            .Append(LoginTexts.PasswordTooLong).Append(LoginTexts.LoadFailed).Append(LoginTexts.LoginFailed)
            .Append(RequestFailures.Message(RequestFailure.InsecureRefused) + "\n" + LoginTexts.LoginFailed);
        foreach (var message in messages)
        {
            text.Content = message;
            // Asks for the height the text needs when wrapped at the line's present width, so a
            // long message counts with all its lines.
            var needed = LayoutUtility.Preferred(warning, 1, warning.Rect.Width);
            Assert.True(needed <= warning.Rect.Height + 0.5f, $"\"{message}\" needs {needed} of {warning.Rect.Height}");
        }
    }

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding in the layout.
    /// </summary>
    private static bool Inside(SKRect outer, SKRect inner) =>
        inner.Left >= outer.Left - 0.5f && inner.Top >= outer.Top - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;
}
