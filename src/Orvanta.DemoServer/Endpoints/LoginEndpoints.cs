/*
 * Turns a document and password into a session token, and gives an experts user his data
 * afterwards. The login runs without WithCaller because no token exists yet, so it reads the form
 * and opens the connection itself. The second route needs the token that the first one issued.
 */
using Orvanta.DemoServer.Hosting;
using Orvanta.DemoServer.Queries;
using Orvanta.DemoServer.Security;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>"user/check" (the login) and "experts/userData" (the experts user after an experts login).</summary>
public static class LoginEndpoints
{
    /// <summary>
    /// Equal to PasswordEndpoints.MaxLength. If that limit grew alone, a longer password could be
    /// set but would be refused at the next login.
    /// </summary>
    private const int MaxPasswordLength = 128;

    public static void Map(IEndpointRouteBuilder api)
    {
        api.MapPost("user/check", CheckAsync);
        api.MapPost("experts/userData", WithCaller.FromForm(ExpertsUserDataAsync));
    }

    private static async Task<IResult> CheckAsync(HttpContext context, ServerContext server)
    {
        var ct = context.RequestAborted;
        var form = await RequestValues.FormAsync(context);
        // Punctuation is dropped before the length test, so "12.345.678/0001-90" becomes 14 digits
        // and passes. A missing form or field becomes an empty text and is refused below, before a
        // connection is opened.
        var document = new string((form is null ? "" : RequestValues.Value(form, "document") ?? "").Where(char.IsAsciiDigit).ToArray());
        var password = form is null ? "" : RequestValues.Value(form, "password") ?? "";
        if (document.Length is not (11 or 14) || password.Length is 0 or > MaxPasswordLength)
        {
            return Answers.Refuse(Answers.InvalidLogin);
        }
        await using var connection = await server.Database.OpenAsync(ct);
        var account = await LoginQueries.CredentialsAsync(connection, document, ct);
        // An unknown document, or an account without a hash or salt, gets the same message as a
        // wrong password. The password still goes to Waste, although there is nothing to compare
        // it with.
        if (account?.Hash is null || account.Salt is null)
        {
            PasswordHasher.Waste(password);
            return Answers.Refuse(Answers.InvalidLogin);
        }
        if (!PasswordHasher.Verify(password, account.Hash, account.Salt, account.Iterations))
        {
            return Answers.Refuse(Answers.InvalidLogin);
        }
        // Tested after the password, so only someone who knows it is told that the account is
        // inactive.
        if (account.IsActive == 0)
        {
            return Answers.Refuse(Answers.InactiveUser);
        }
        // The token is issued only once every check has passed, and it is handed to the user query
        // that builds the answer.
        var token = await TokenStore.IssueAsync(connection, account.Id, ct);
        var user = await LoginQueries.UserAsync(connection, account.Id, token, ct);
        server.Log($"login: usuário {account.Id} (perfil {user.role_id}) entrou");
        return Answers.Json(new UserDataWire { system = account.System, user = user });
    }

    private static async Task<IResult> ExpertsUserDataAsync(EndpointContext context)
    {
        if (!context.Caller.IsExperts)
        {
            return Answers.Refuse(Answers.NotExperts);
        }
        // The caller was found by this token, so it is there.
        var token = context.Value("token") ?? "";
        // Null means that no experts data was found for the caller, which is answered like a
        // caller of the wrong kind.
        var data = await ExpertQueries.UserDataAsync(context.Connection, context.Caller.Id, token, context.Server.Today, context.Ct);
        return data is null ? Answers.Refuse(Answers.NotExperts) : Answers.Json(data);
    }
}
