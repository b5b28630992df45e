using Orvanta.Platform.Widgets;
using Orvanta.Tests.Statement.View;

namespace Orvanta.Tests.Login;

/// <summary>The login screen's picture at a common window size and at the smallest one, compared with the committed images.</summary>
public sealed class LoginGoldenTests
{
    private static void PinVersion(LoginScreen screen)
    {
        // The version comes from the running assembly; the picture must not change with it.
        screen.Host.Get("Column/Card/Version").GetComponent<Text>()!.Content = "Version: 1.0.0";
        screen.Host.Step();
    }

    [Fact]
    public void Idle_login_at_450_by_720()
    {
        using var screen = LoginScreen.Open(Failures.ClosedPortUrl(), width: 450, height: 720);
        PinVersion(screen);
        using var picture = screen.Host.Snapshot();
        GoldenImage.AssertMatches(picture, "login-450x720");
    }

    [Fact]
    public void Login_with_a_warning_and_a_missing_password_at_360_by_560()
    {
        using var screen = LoginScreen.Open("http://example.invalid/api/", width: 360, height: 560);
        screen.Enter("48151623000191", "");
        screen.App.App.Input.Focus(null);
        PinVersion(screen);
        using var picture = screen.Host.Snapshot();
        GoldenImage.AssertMatches(picture, "login-360x560");
    }
}
