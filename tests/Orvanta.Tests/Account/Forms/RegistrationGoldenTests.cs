/*
 * Compares snapshots of the registration panel with stored golden images. Opened reaches the state
 * without a server: it signs the user in directly and switches the panel on. Whatever could vary
 * between runs has to be fixed before the snapshot is taken.
 */
using Orvanta.Platform.Widgets;
using Orvanta.Tests.Login;
using Orvanta.Tests.Statement.View;

namespace Orvanta.Tests.Account.Forms;

/// <summary>The first-access registration panel over the login, at a common window size and at the smallest one (with a refused value).</summary>
public sealed class RegistrationGoldenTests
{
    private static LoginScreen Opened(int width, int height)
    {
        var screen = LoginScreen.Open(Failures.ClosedPortUrl(), width: width, height: height);
        // Pins the version text, which would otherwise change the picture with the app's version.
        screen.Host.Get("Column/Card/Version").GetComponent<Text>()!.Content = "Version: 1.0.0";
        var user = screen.App.SignIn(3, "tok", roleId: 1, group: "special");
        user.owner_name = "Ana Souza";
        user.owner_email = "ana@corretora.com.br";
        user.phone = "(11) 91234-5678";
        user.birthday = new DateTime(1980, 3, 5);
        // Comes after the user's data is set, because the panel shows the session's values when it
        // opens.
        screen.Host.Get(AccountPanels.Registration).SetActive(true);
        screen.Host.Step();
        return screen;
    }

    [Fact]
    public void Registration_panel_at_450_by_720()
    {
        using var screen = Opened(450, 720);
        using var picture = screen.Host.Snapshot();
        GoldenImage.AssertMatches(picture, "registration-450x720");
    }

    [Fact]
    public void Registration_panel_with_a_refused_e_mail_at_360_by_560()
    {
        using var screen = Opened(360, 560);
        var panels = new AccountPanels(screen.Host);
        panels.Fill(AccountPanels.Registration, "EmailField", "ana.corretora.com");
        panels.Confirm(AccountPanels.Registration);
        // Takes the focus off the form, so the picture does not depend on how a focused field is
        // drawn at that moment.
        screen.App.App.Input.Focus(null);
        screen.Host.Step();
        using var picture = screen.Host.Snapshot();
        GoldenImage.AssertMatches(picture, "registration-360x560");
    }
}
