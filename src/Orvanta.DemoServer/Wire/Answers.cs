using System.Text.Json;

namespace Orvanta.DemoServer.Wire;

/// <summary>
/// How the server answers. Refusals are short JSON bodies (100 characters or less) with status
/// 200, as the programme's server does: the app treats any body of that length as a refusal.
/// </summary>
public static class Answers
{
    public const string ContentType = "application/json; charset=utf-8";

    public const string InvalidLogin = "Documento ou senha inválidos.";
    public const string InactiveUser = "Usuário inativo.";
    public const string InvalidToken = "Token inválido";
    public const string Denied = "Acesso negado";
    public const string BadRequest = "Parâmetros inválidos";
    public const string NoPortfolio = "Usuário sem carteira de corretoras";
    public const string NotFound = "Nenhuma corretora encontrada";
    public const string NotExperts = "Usuário não pertence ao programa Experts";
    public const string ExpertsAccount = "Usuário do programa Experts: use o cadastro Experts";
    public const string PasswordTooShort = "A senha deve ter no mínimo 8 caracteres";
    public const string PasswordTooLong = "A senha deve ter no máximo 128 caracteres";
    public const string PasswordsDiffer = "As senhas não conferem";

    /// <summary>
    /// An e-mail already registered to another user: the programme's server passes on its
    /// database's duplicate-key error, whose code 1062 the app looks for.
    /// </summary>
    public const string DuplicateEmail = "SQLSTATE[23000]: 1062 Duplicate entry for key users_email_unique";

    public static IResult Json<T>(T value) =>
        Results.Bytes(JsonSerializer.SerializeToUtf8Bytes(value, WireJson.Options), ContentType);

    public static IResult Refuse(string message) =>
        Json(new RefusalWire { error = message });

    public static IResult Ok() => Results.Text("{\"response\":true}", ContentType);
}
