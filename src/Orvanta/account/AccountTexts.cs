/*
 * Holds the Portuguese texts of the account panels and menu entries as compile-time constants, so
 * code built against them must be rebuilt to pick up a changed wording.
 */
namespace Orvanta;

/// <summary>The words of the registration and password panels.</summary>
public static class AccountTexts
{
    public const string MissingName = "Falta nome de usuário";
    public const string MissingEmail = "Falta e-mail";
    public const string MissingPhone = "Falta número de telefone";
    public const string MissingBirthday = "Falta data de nascimento";

    /// <summary>While the repetition is typed, the first password is still too short.</summary>
    public const string PasswordShortLive = "Mínimo de 8 caracteres";

    public const string FirstAccessTitle = "Primeiro acesso";
    public const string FirstAccessIntro = "Confirme os dados de contato da corretora para começar a usar o programa.";
    public const string RegistrationTitle = "Meus dados";
    public const string RegistrationIntro = "Mantenha seus dados de contato em dia.";
    public const string NewPasswordTitle = "Crie sua senha";
    /// <summary>
    /// The minimum of 8 is written out here, in ChangePasswordIntro and in PasswordShortLive; a new
    /// minimum means editing all three, since none is computed from a shared number.
    /// </summary>
    public const string NewPasswordIntro = "No primeiro acesso, troque a senha provisória por uma senha só sua, com pelo menos 8 caracteres.";
    public const string ChangePasswordTitle = "Alterar senha";
    public const string ChangePasswordIntro = "Escolha uma nova senha com pelo menos 8 caracteres.";

    public const string Confirm = "Confirmar";
    public const string SavePassword = "Salvar senha";
    public const string BackToLogin = "Voltar ao login";
    public const string Cancel = "Cancelar";
    public const string Entering = "Entrando…";

    public const string RegistrationSaved = "Seus dados foram atualizados.";
    public const string PasswordSaved = "Sua senha foi alterada.";
    public const string Done = "Pronto!";
    public const string Ok = "OK";

    /// <summary>
    /// Same words as RegistrationTitle, and MenuPassword repeats ChangePasswordTitle, but they are
    /// separate constants: rename both of a pair, or the menu entry and the panel title will
    /// differ.
    /// </summary>
    public const string MenuRegistration = "Meus dados";
    public const string MenuPassword = "Alterar senha";
    public const string MenuBrokerageData = "Dados da corretora";
}
