/*
 * Drives the first-access panels through a running app and checks what a refused value leaves
 * behind. Both tests log in against the class's demo server, wait for the panel the account brings
 * up, fill it through AccountPanels and confirm. They then read the messages, the kept values and
 * the scene name. Neither test completes a save, so the accounts stay in their first-access state
 * and the cases can share one server.
 */
using Orvanta.Forms;
using Orvanta.Tests.Login;

namespace Orvanta.Tests.Account.Forms;

/// <summary>Refused values on the first-access panels: the message beside the field, every value kept, nothing sent.</summary>
public sealed class BadInputTests(DemoServerFixture demo) : IClassFixture<DemoServerFixture>
{
    private const string Reg = AccountPanels.Registration;

    [Theory]
    [InlineData("NameField", "", AccountTexts.MissingName)]
    [InlineData("EmailField", "", AccountTexts.MissingEmail)]
    [InlineData("EmailField", "ana.corretora.com", FormTexts.Email)]
    [InlineData("PhoneField", "", AccountTexts.MissingPhone)]
    [InlineData("PhoneField", "119123456", FormTexts.Phone)]
    [InlineData("BirthdayField", "31022000", FormTexts.DateNotReal)]
    [InlineData("BirthdayField", "01012030", FormTexts.DateInFuture)]
    [InlineData("BirthdayField", "01011899", FormTexts.DateTooOld)]
    public void A_refused_registration_value_is_named_beside_its_field_and_nothing_is_lost(string field, string typed, string message)
    {
        using var screen = LoginScreen.Open(demo.BaseUrl);
        var panels = new AccountPanels(screen.Host);
        screen.Enter("16180339000157", "orvanta2024");
        Assert.True(screen.App.RunUntil(() => panels.Shown(Reg)));
        // Valid values go into all four fields first, which leaves the field overwritten next as
        // the only reason for a refusal.
        panels.FillRegistration("Ana Souza", "ana@corretora.com.br", "11912345678", "05031980");
        panels.Fill(Reg, field, typed);
        // Read back from the fields instead of reusing the typed text, because the masks reshape
        // it: 31022000 is held as 31/02/2000.
        var typedValues = new[] { "NameField", "EmailField", "PhoneField", "BirthdayField" }.Select(f => panels.Value(Reg, f)).ToArray();

        panels.Confirm(Reg);

        Assert.Equal(message, panels.Error(Reg, field));
        Assert.All(new[] { "NameField", "EmailField", "PhoneField", "BirthdayField" }.Where(f => f != field),
            f => Assert.Equal("", panels.Error(Reg, f)));
        Assert.Equal(typedValues, new[] { "NameField", "EmailField", "PhoneField", "BirthdayField" }.Select(f => panels.Value(Reg, f)));
        // Lets the app run on for half a second: a save that had been sent after all could close
        // the panel or change the scene in that time.
        screen.Host.Advance(0.5);
        Assert.True(panels.Shown(Reg));
        Assert.Equal("Login", screen.App.SceneName);
        Assert.DoesNotContain(screen.App.DebugLines, l => l.Contains("05/03/1980"));

        // Editing the field takes the message away.
        screen.Host.Type("1");
        // No click comes before the typing, so this relies on the refused field having the focus
        // after the confirm.
        Assert.Equal("", panels.Error(Reg, field));
    }

    [Fact]
    public void The_password_panel_checks_while_typing_and_refuses_on_confirm()
    {
        const string pass = AccountPanels.Password;
        using var screen = LoginScreen.Open(demo.BaseUrl);
        var panels = new AccountPanels(screen.Host);
        screen.Enter("74852432171", "orvanta2024");
        Assert.True(screen.App.RunUntil(() => panels.Shown(pass)));

        // Seven characters, one under the minimum of eight.
        panels.Fill(pass, "PasswordField", "Abcdefg");
        panels.Confirm(pass);
        Assert.Equal(FormTexts.PasswordShort, panels.Error(pass, "PasswordField"));

        // Typing the repetition says at once that the first is short (without the exclamation mark)...
        panels.Fill(pass, "RepeatField", "Abc");
        Assert.Equal(AccountTexts.PasswordShortLive, panels.Error(pass, "PasswordField"));
        // "Abc" is how "Abcdefg" begins, so an unfinished repetition is not yet called different.
        // The added x makes it "Abcx", which parts from the password at the fourth character.
        Assert.Equal("", panels.Error(pass, "RepeatField"));
        // ... and when the repetition parts from the first password.
        screen.Host.Type("x");
        Assert.Equal(FormTexts.PasswordsDiffer, panels.Error(pass, "RepeatField"));

        panels.Fill(pass, "PasswordField", "Abcdefgh");
        // Long enough this time and different only in the case of the first letter, which must
        // still count as a difference.
        panels.Fill(pass, "RepeatField", "abcdefgh");
        panels.Confirm(pass);
        Assert.Equal(FormTexts.PasswordsDiffer, panels.Error(pass, "RepeatField"));
        Assert.Equal(("Abcdefgh", "abcdefgh"), (panels.Value(pass, "PasswordField"), panels.Value(pass, "RepeatField")));
        screen.Host.Advance(0.5);
        Assert.Equal("Login", screen.App.SceneName);
    }
}
