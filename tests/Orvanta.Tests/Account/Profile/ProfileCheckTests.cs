/*
 * Checks how the profile form reacts to the server's update check. ProfilePeer is given the
 * check's JSON answer, and the form has already reacted to it by the time the constructor returns,
 * so the tests start by reading which windows are open. The later tests operate those windows by
 * button, back key and a tap beside them.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Input;

namespace Orvanta.Tests.Account.Profile;

/// <summary>What the update check opens when the form comes into being, and how it words the deadline.</summary>
public sealed class ProfileCheckTests
{
    /// <summary>
    /// A true response opens the edit form and keeps the package window shut, even with pkg_atu
    /// true. With a false response, pkg_atu opens the package window, but here only for a brokerage
    /// outside the special group: the executive and the special brokerage get neither window.
    /// </summary>
    [Theory]
    [InlineData("""{"response":true,"pkg_atu":true}""", RoleCodes.Brokerage, "private", true, false)]
    [InlineData("""{"response":false,"pkg_atu":true}""", RoleCodes.Brokerage, "exclusive", false, true)]
    [InlineData("""{"response":false,"pkg_atu":true}""", RoleCodes.Brokerage, "special", false, false)]
    [InlineData("""{"response":false,"pkg_atu":true}""", RoleCodes.Executive, "private", false, false)]
    [InlineData("""{"response":false,"pkg_atu":false}""", RoleCodes.Brokerage, "private", false, false)]
    [InlineData("""{"response":true,"pkg_atu":true}""", RoleCodes.Brokerage, "special", true, false)]
    public void The_check_opens_the_form_or_the_package_window(string check, int role, string group, bool edit, bool packages)
    {
        using var s = new ProfilePeer(check, role, group);

        Assert.Equal((edit, packages), (s.Form.EditOpen, s.Form.PackagesOpen));
        Assert.Equal(group == "special", s.Form.Manager.isSpecial);
    }

    /// <summary>
    /// The year 1 date, null and a missing field all mean that there is no deadline.
    /// </summary>
    [Theory]
    [InlineData(""","pkg_date":"2025-07-16T00:00:00" """, "Você tem até <b>16/07/2025</b> para fazer essa escolha.", "Escolha até <b>16/07/2025</b>.")]
    [InlineData(""","pkg_date":"0001-01-01T00:00:00" """, "Não há prazo para essa escolha.", "Sem prazo para escolher.")]
    [InlineData(""","pkg_date":null""", "Não há prazo para essa escolha.", "Sem prazo para escolher.")]
    [InlineData("", "Não há prazo para essa escolha.", "Sem prazo para escolher.")]
    public void The_deadline_is_the_server_s_date_or_none(string date, string postponeStart, string packageLine)
    {
        // The date fragment brings its own leading comma, so an empty one still leaves valid JSON.
        using var s = new ProfilePeer("""{"response":false,"pkg_atu":true""" + date + "}");

        Assert.True(s.Form.PackagesOpen);
        var text = s.Form.Manager.deadlineText!.Content;
        Assert.StartsWith(postponeStart, text, StringComparison.Ordinal);
        // The closing part is the same with and without a deadline; only the start of the text
        // changes.
        Assert.EndsWith("\r\n\r\n<size=40><b>\"Vendas\"</b></size>", text, StringComparison.Ordinal);
        Assert.Equal(packageLine, s.Form.Manager.packageDeadlineLine!.Content);
    }

    [Fact]
    public void A_due_form_stays_open_against_the_back_key_and_a_tap_beside_it()
    {
        using var s = new ProfilePeer("""{"response":true,"pkg_atu":false}""");

        s.Form.Back();
        s.Form.TapBeside();

        Assert.True(s.Form.EditOpen);
        // The form offers no close button either, which leaves none of these three ways out while
        // the update is due.
        Assert.False(s.App.Host.Get(ProfileForm.Fields + "Head/CloseButton").ActiveSelf);
    }

    [Fact]
    public void The_package_window_closes_by_its_button_the_back_key_and_a_tap_beside_it()
    {
        using var s = new ProfilePeer("""{"response":false,"pkg_atu":true}""");
        var host = s.App.Host;

        host.Click(ProfileForm.PackageRows + "Head/CloseButton");
        host.Step();
        Assert.False(s.Form.PackagesOpen);

        // Each way of closing needs an open window, so it is opened again and given a step before
        // the next attempt.
        s.Form.Manager.OpenPackages();
        host.Step();
        s.Form.Back();
        Assert.False(s.Form.PackagesOpen);

        s.Form.Manager.OpenPackages();
        host.Step();
        s.Form.TapBeside();
        Assert.False(s.Form.PackagesOpen);
    }

    [Fact]
    public void Postponing_shows_the_deadline_and_understood_closes_both_windows()
    {
        using var s = new ProfilePeer("""{"response":false,"pkg_atu":true,"pkg_date":"2025-07-31T00:00:00"}""");
        var host = s.App.Host;

        host.ClickLabel("Escolher depois");
        host.Step();
        Assert.True(s.Form.PostponeOpen);
        Assert.Contains("<b>31/07/2025</b>", host.TextOf(ProfileForm.Postpone + "/Card/Viewport/Content/DeadlineText"), StringComparison.Ordinal);

        // Escape closes only the window on top, and the user is back at the package choice.
        host.Press(Key.Escape);
        host.Step();
        Assert.False(s.Form.PostponeOpen);
        Assert.True(s.Form.PackagesOpen);

        host.ClickLabel("Escolher depois");
        host.Step();
        host.ClickLabel("Entendi");
        host.Step();
        // Unlike Escape, this button closes the package window along with the notice.
        Assert.False(s.Form.PostponeOpen || s.Form.PackagesOpen);
        // Postponing is not a choice, so nothing may have been sent to be saved.
        Assert.Empty(s.Saves);
    }
}
