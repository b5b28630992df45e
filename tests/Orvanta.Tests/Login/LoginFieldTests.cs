/*
 * Checks what the document and password fields keep and which message the screen shows for missing
 * or overlong input. Text arrives through simulated typing or a clipboard paste, and the result is
 * read both from the field and from the Login component's own copy, since the two must agree.
 */
using Orvanta.Platform.Input;

namespace Orvanta.Tests.Login;

/// <summary>The two fields: what they take, and what the screen says about what is missing or too long.</summary>
public sealed class LoginFieldTests
{
    /// <summary>Nothing listens here: a request that starts by mistake fails instead of reaching a server.</summary>
    private static LoginScreen Open() => LoginScreen.Open(Failures.ClosedPortUrl());

    private static void Paste(LoginScreen screen, string path, string text)
    {
        // The paste goes through the clipboard and the keyboard, so the field's own filtering and
        // length limit apply. End puts the caret after any text already there.
        screen.App.App.Services.Clipboard.SetText(text);
        screen.Host.Click(path);
        screen.Host.Press(Key.End);
        screen.Host.Press(Key.V, KeyModifiers.Control);
    }

    [Theory]
    [InlineData("", "", "Informe o seu CPF ou CNPJ e a sua senha.")]
    [InlineData("", "orvanta2024", "Informe o seu CPF ou CNPJ.")]
    [InlineData("11222333000181", "", "Informe a sua senha.")]
    public void Entrar_with_an_empty_field_says_which_one_is_missing(string document, string password, string message)
    {
        using var screen = Open();
        screen.Enter(document, password);
        Assert.Equal(message, screen.Warning);
        // No loading panel means the missing field was caught without leaving an attempt running.
        Assert.False(screen.Loading);

        // Typing into a field takes the message away.
        screen.Type(document.Length == 0 ? LoginScreen.DocumentPath : LoginScreen.PasswordPath, "1");
        Assert.Equal("", screen.Warning);
    }

    /// <summary>
    /// The rows cover a punctuated CNPJ of 14 digits, a punctuated CPF of 11, and stray white space
    /// around a plain number.
    /// </summary>
    [Theory]
    [InlineData("48.151.623/0001-91", "48151623000191")]
    [InlineData("529.982.247-25", "52998224725")]
    [InlineData(" 11222333000181\n", "11222333000181")]
    public void Document_field_keeps_the_digits_of_a_pasted_document(string pasted, string kept)
    {
        using var screen = Open();
        Paste(screen, LoginScreen.DocumentPath, pasted);
        Assert.Equal(kept, screen.Document);
        Assert.Equal(kept, screen.Component.doc);
    }

    [Fact]
    public void Document_field_ignores_typed_letters()
    {
        using var screen = Open();
        // The letter and the dot are dropped one by one while the digits around them stay: 52a9.9
        // becomes 5299.
        screen.Type(LoginScreen.DocumentPath, "52a9.9");
        Assert.Equal("5299", screen.Document);
    }

    [Fact]
    public void Password_of_256_characters_is_kept_whole()
    {
        // 255 letters plus one make exactly 256 characters. The last takes two bytes in UTF-8, so
        // a limit counted in bytes would cut it.
        var password = new string('s', 255) + "ç";
        using var screen = Open();
        Paste(screen, LoginScreen.PasswordPath, password);
        Assert.Equal(password, screen.Password);
        Assert.Equal(password, screen.Component.password);
        Assert.Equal("", screen.Warning);
    }

    [Fact]
    public void Password_pasted_longer_than_256_characters_is_cut_and_the_user_is_told()
    {
        using var screen = Open();
        Paste(screen, LoginScreen.PasswordPath, new string('p', 300));
        // Of the 300 pasted characters, the last 44 are dropped.
        Assert.Equal(256, screen.Password.Length);
        Assert.Equal(screen.Password, screen.Component.password);
        Assert.Contains("256", screen.Warning);

        // Typing on at the limit says so again and keeps the 256.
        screen.Host.Type("x");
        // The paste left the focus in the field, so this types without another click.
        Assert.Equal(new string('p', 256), screen.Password);
        Assert.Contains("256", screen.Warning);
    }
}
