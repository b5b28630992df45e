namespace Orvanta;

/// <summary>What the login screen tells the user, in the words it uses.</summary>
public static class LoginTexts
{
    /// <summary>The most characters a password may have; a longer paste is cut here and the user is told.</summary>
    public const int PasswordLimit = 256;

    public const string MissingDocument = "Informe o seu CPF ou CNPJ.";
    public const string MissingPassword = "Informe a sua senha.";
    public const string MissingBoth = "Informe o seu CPF ou CNPJ e a sua senha.";
    public const string PasswordTooLong = "A senha pode ter no máximo 256 caracteres; o que passou disso foi descartado.";
    public const string NotInThisApp = "Este acesso não está disponível neste aplicativo.";

    /// <summary>A login that failed without saying why.</summary>
    public const string LoginFailed = "Não foi possível entrar. Verifique sua conexão e tente novamente.";

    /// <summary>The user's data did not load after the login was accepted.</summary>
    public const string LoadFailed = "Não foi possível carregar os seus dados. Tente entrar novamente.";

    public const string SigningIn = "Entrando…";
    public const string Loading = "Carregando seus dados…";
}
