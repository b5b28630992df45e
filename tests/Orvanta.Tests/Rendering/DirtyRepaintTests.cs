using Orvanta.Platform.Hosting;
using Orvanta.Platform.Input;
using Orvanta.Tests.Login;
using Orvanta.Tests.Statement.Navigator;
using Orvanta.Tests.Statement.View;

namespace Orvanta.Tests.Rendering;

/// <summary>
/// Real screens driven through sequences of changes, with every frame drawn only where something changed and
/// compared with a whole repaint: typing with a blinking caret, a failed login, a statement filled again and
/// scrolled, the brokerage list scrolled, the side menu sliding open.
/// </summary>
public sealed class DirtyRepaintTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    [Fact]
    public void Login_typing_toggling_and_a_refused_attempt()
    {
        using var screen = LoginScreen.Open(Failures.ClosedPortUrl(), width: 450, height: 720);
        var host = screen.Host;
        PresentedFrames.AssertCurrent(host, "login opened");
        host.Click(LoginScreen.DocumentPath);
        PresentedFrames.Run(host, 1.2, "caret blinking");
        host.Type("4815162");
        PresentedFrames.AssertCurrent(host, "typed");
        host.Press(Key.Backspace);
        PresentedFrames.AssertCurrent(host, "deleted");
        host.Press(Key.Tab);
        host.Type("segredo");
        PresentedFrames.Run(host, 0.3, "password typed");
        host.Click(LoginScreen.TogglePath);
        PresentedFrames.Run(host, 0.5, "remember toggled");
        host.Click(LoginScreen.ButtonPath);
        Assert.True(screen.RunUntilIdle());
        PresentedFrames.Run(host, 0.5, "refused attempt");
        host.App.Resize(360, 560);
        host.Step();
        PresentedFrames.AssertCurrent(host, "resized");
    }

    [Fact]
    public void Statement_filled_again_and_scrolled()
    {
        using var harness = new ViewHarness(ExtratoVariant.Private_2);
        var host = harness.App.Host;
        harness.Show(StatementFixtures.Private2());
        PresentedFrames.Run(host, 0.5, "first statement");
        // Whole repaints of a still screen: the first keeps a picture of the panel, the next ones copy it.
        for (var i = 0; i < 3; i++)
        {
            host.App.Invalidate();
            host.Step();
            PresentedFrames.AssertCurrent(host, "whole repaint " + i);
        }
        harness.Show(StatementFixtures.With(StatementFixtures.Private2(), e =>
        {
            e.novas_producao = 912_004;
            e.ranking_geral = 140;
        }));
        PresentedFrames.Run(host, 0.5, "second statement");
        host.Wheel(375, 900, -3);
        PresentedFrames.Run(host, 0.6, "statement scrolled");
    }

    [Fact]
    public void Brokerage_list_scrolled_and_the_side_menu_opened()
    {
        using var app = MenuSession.SignIn(server.BaseUrl, "52998224725");
        var host = app.Host;
        PresentedFrames.Run(host, 0.5, "list shown");
        for (var i = 0; i < 3; i++)
        {
            host.Wheel(375, 800, -2);
            PresentedFrames.Run(host, 0.4, "list scrolled " + i);
        }
        host.Drag(375, 1000, 375, 600);
        PresentedFrames.Run(host, 1.0, "list dragged");
        host.ClickLabel("MenuButton");
        PresentedFrames.Run(host, 1.0, "side menu opening");
        host.Press(Key.Escape);
        PresentedFrames.Run(host, 1.0, "side menu closing");
    }
}
