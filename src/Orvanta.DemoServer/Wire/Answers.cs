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

    public static IResult Json<T>(T value) =>
        Results.Bytes(JsonSerializer.SerializeToUtf8Bytes(value, WireJson.Options), ContentType);

    public static IResult Refuse(string message) =>
        Json(new RefusalWire { error = message });

    public static IResult Ok() => Results.Text("{\"response\":true}", ContentType);
}
