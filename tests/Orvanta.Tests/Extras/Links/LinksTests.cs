/*
 * Presses the rows of the links window and checks which addresses reach the device's opener and
 * which toast the user sees. The harness supplies settings, an optional signed-in user and a
 * recording opener, which notes an address only after it passes the address check and then reports
 * success or the failure a test asked for. An empty Opened list therefore means no acceptable
 * address was handed over, while a failed opening still leaves its address in the list.
 */
using Orvanta.Platform.Device;

namespace Orvanta.Tests.Extras.Links;

public sealed class LinksTests
{
    /// <summary>
    /// Every setting has a different address, so a row wired to the wrong setting cannot pass by
    /// chance. The tests copy this dictionary before changing an entry.
    /// </summary>
    private static readonly Dictionary<string, string> Sites = new()
    {
        [LinkSettings.MailAddress] = "fale@programa.test",
        [LinkSettings.SiteUrl] = "https://programa.test/inicio",
        [LinkSettings.PortalUrl] = "https://portal.test/entrar",
        [LinkSettings.TaviSiteUrl] = "https://tavi.test/",
        [LinkSettings.CodesUrl] = "https://programa.test/regulamentos",
        [LinkSettings.OtherAppWebUrl] = "https://vop.test/",
        [LinkSettings.MainAppUrl] = "https://app.test/",
        [LinkSettings.MainAppStoreUrl] = "https://loja.test/app",
    };

    /// <summary>
    /// Only Portal and Tavi add the user's id and token to their address; the other rows open their
    /// setting unchanged.
    /// </summary>
    [Theory]
    [InlineData("FaleConosco", "mailto:fale@programa.test", ExternalLink.OpeningMail)]
    [InlineData("SiteDoPrograma", "https://programa.test/inicio", ExternalLink.OpeningBrowser)]
    [InlineData("Portal", "https://portal.test/entrar?id=42&token=T0k3n", ExternalLink.OpeningBrowser)]
    [InlineData("Tavi", "https://tavi.test/?id=42&token=T0k3n", ExternalLink.OpeningBrowser)]
    [InlineData("Regulamento", "https://programa.test/regulamentos", ExternalLink.OpeningBrowser)]
    [InlineData("AppVop", "https://vop.test/", ExternalLink.OpeningBrowser)]
    [InlineData("AppPrincipal", "https://app.test/", ExternalLink.OpeningBrowser)]
    public void Each_link_opens_its_setting_and_says_where(string row, string address, string toast)
    {
        using var h = new LinksHarness(Sites);
        h.SignIn(42, "T0k3n");

        h.Press(row);

        Assert.Equal([address], h.Opener.Opened);
        Assert.Equal(toast, h.Toast);
        // Just past the toast's time on show it must be gone, so its text is null again.
        h.Host.Advance(LinkToast.Seconds + 0.1);
        Assert.Null(h.Toast);
    }

    [Fact]
    public void The_defaults_are_the_programme_addresses()
    {
        // No settings are passed, so the addresses come from the defaults. The opener keeps them
        // in the order the rows were pressed.
        using var h = new LinksHarness();
        h.SignIn(7, "x");

        foreach (var row in new[] { "FaleConosco", "SiteDoPrograma", "AppVop", "AppPrincipal" })
            h.Press(row);

        Assert.Equal(["mailto:incentivos@orvanta.com.br", "https://www.orvanta.com.br/incentivos", "https://vop.orvanta.com.br/", "https://app.orvanta.com.br/"],
            h.Opener.Opened);
    }

    /// <summary>A token that holds query syntax still arrives whole as the one parameter, and no log line carries it.</summary>
    [Theory]
    [InlineData("a&b=c", "a%26b%3Dc")]
    [InlineData("a b+c#d", "a%20b%2Bc%23d")]
    [InlineData("ção/?", "%C3%A7%C3%A3o%2F%3F")]
    [InlineData(null, "")]
    public void The_user_data_is_escaped_and_never_logged(string? token, string escaped)
    {
        using var h = new LinksHarness(Sites);
        h.SignIn(981234, token);

        h.Press("Portal");

        var opened = Assert.Single(h.Opener.Opened);
        Assert.Equal("https://portal.test/entrar?id=981234&token=" + escaped, opened);
        // The 6 skips the length of "token=". Unescaping the remainder must give back the exact
        // token, so its own & or # cannot start another parameter or a fragment; a null token
        // arrives as an empty value.
        Assert.Equal(token ?? "", Uri.UnescapeDataString(opened[(opened.IndexOf("token=", StringComparison.Ordinal) + 6)..]));
        // The log still tells which address was opened, with both values masked.
        Assert.Contains(h.Log.Lines, l => l.Contains("https://portal.test/entrar?id=***&token=***", StringComparison.Ordinal));
        // The length check matters for the null token: its escaped form is empty, every string
        // contains an empty one, and the search would fail on any log line.
        Assert.DoesNotContain(h.Log.Lines, l => l.Contains("981234", StringComparison.Ordinal)
                                                 || (escaped.Length > 0 && (l.Contains(escaped, StringComparison.Ordinal) || l.Contains(token!, StringComparison.Ordinal))));
    }

    /// <summary>
    /// An empty or blank setting counts as not configured, a forbidden scheme is named as such, and
    /// a relative address is invalid. A mailto address is refused for the portal although the mail
    /// row opens one.
    /// </summary>
    [Theory]
    [InlineData(LinkSettings.MailAddress, "", "FaleConosco", ExternalLink.NotConfigured)]
    [InlineData(LinkSettings.SiteUrl, "  ", "SiteDoPrograma", ExternalLink.NotConfigured)]
    [InlineData(LinkSettings.SiteUrl, "javascript:alert(document.cookie)", "SiteDoPrograma", OpenableAddress.SchemeReason)]
    [InlineData(LinkSettings.PortalUrl, "javascript:fetch('//x.test')//", "Portal", OpenableAddress.SchemeReason)]
    [InlineData(LinkSettings.PortalUrl, "mailto:a@b.test", "Portal", OpenableAddress.SchemeReason)]
    [InlineData(LinkSettings.CodesUrl, "file:///etc/passwd", "Regulamento", OpenableAddress.SchemeReason)]
    [InlineData(LinkSettings.CodesUrl, "regulamentos.html", "Regulamento", OpenableAddress.InvalidReason)]
    [InlineData(LinkSettings.OtherAppWebUrl, "", "AppVop", ExternalLink.NotConfigured)]
    public void A_bad_link_setting_is_refused_with_a_message(string key, string value, string row, string message)
    {
        // Copies the good settings and replaces one, so the refusal can only come from that entry.
        using var h = new LinksHarness(new Dictionary<string, string>(Sites) { [key] = value });
        h.SignIn(42, "T0k3n");

        h.Press(row);

        Assert.Empty(h.Opener.Opened);
        Assert.Equal(message, h.Toast);
        // A refusal leaves the window open, so the user can read the message and choose another
        // row.
        Assert.True(h.Window.Janela!.ActiveSelf);
    }

    [Fact]
    public void The_portal_needs_a_signed_in_user()
    {
        // SignIn is left out on purpose; the portal address itself is valid, so the missing user
        // is what stops it.
        using var h = new LinksHarness(Sites);

        h.Press("Portal");

        Assert.Empty(h.Opener.Opened);
        Assert.Equal(ExternalLink.NotSignedIn, h.Toast);
    }

    [Fact]
    public void A_link_nothing_could_open_says_so()
    {
        using var h = new LinksHarness(Sites);
        // The address passes the check but the opener reports failure, so the toast must carry the
        // opener's reason instead of the opening message.
        h.Opener.Fails = a => a.Contains("programa.test", StringComparison.Ordinal);

        h.Press("SiteDoPrograma");

        Assert.Equal(RecordingUrlOpener.FailedReason, h.Toast);
    }

    /// <summary>
    /// An empty or refused main address is never recorded, so only the store page appears; one that
    /// is accepted but fails is recorded first and the store page follows it.
    /// </summary>
    [Theory]
    [InlineData("", false, new[] { "https://loja.test/app" })] // no main app here: its store page
    [InlineData("https://app.test/", true, new[] { "https://app.test/", "https://loja.test/app" })] // it could not be opened
    [InlineData("javascript:void(0)", false, new[] { "https://loja.test/app" })]
    public void Without_the_main_app_its_store_page_opens(string mainApp, bool mainFails, string[] opened)
    {
        using var h = new LinksHarness(new Dictionary<string, string>(Sites) { [LinkSettings.MainAppUrl] = mainApp });
        h.Opener.Fails = a => mainFails && a == mainApp;

        h.Press("AppPrincipal");

        Assert.Equal(opened, h.Opener.Opened);
        Assert.Contains("openURL", h.Log.At(Platform.Logging.LogLevel.Debug));
        // The fallback succeeded, so the user sees the ordinary opening message and not the first
        // failure.
        Assert.Equal(ExternalLink.OpeningBrowser, h.Toast);
    }
}
