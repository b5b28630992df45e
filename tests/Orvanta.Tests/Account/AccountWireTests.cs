/*
 * Starts each account update on a signed-in session and checks the request that the scripted peer
 * recorded. Cases maps a readable name to a delegate that starts the update and to the request
 * expected from it; the theory receives the name, looks the case up, runs it and waits for its
 * path. Updates started on Database travel as multipart forms, while those started on the service
 * from AddService carry their fields in the query string, even when they are POSTs. A separate
 * test covers the analytics event that follows a password change.
 */
using Orvanta.Data;
using Orvanta.Testing;
using Orvanta.Tests.Core;
using Orvanta.Tests.Service;

namespace Orvanta.Tests.Account;

/// <summary>The five account updates as the server receives them: method, path, fields and their order.</summary>
public sealed class AccountWireTests
{
    private const string Token = ServiceSession.Token;

    /// <summary>
    /// System is null for the main population. Fields alternates name and value in the order
    /// expected on the wire, so it needs an even count, and moving a pair changes what the test
    /// demands.
    /// </summary>
    private sealed record Case(string? System, Action<Database, ServiceSession> Start, string Method, string Path, bool Multipart, params string[] Fields);

    /// <summary>
    /// Ampersand, accents, spaces, comma and slashes are in the values on purpose: they break the
    /// query string unless each value is escaped.
    /// </summary>
    private static readonly UserProfile FullProfile = new()
    {
        pacotes = "package_2",
        premios = "1500",
        segmentos_atendidos = "Auto, Vida",
        funcionarios = "12",
        clientes = "340",
        fundacao = "1/2/2000",
        anos_atuacao = "15",
        cargo = "Sócia",
        end_num = "100",
        end_cep = "01310-100",
        endereco = "Av. Paulista & Cia",
        birthday = "25/12/1980",
        phone = "(11) 91234-5678",
        owner_name = "Ana São",
        owner_email = "ana@corretora.com.br",
        nome_fantasia = "Corretora Ação",
    };

    /// <summary>
    /// Each entry pairs one call with its full field list, so a field sent in excess fails as
    /// surely as a missing one. In "brokerage package only", eight of the nine values are empty and
    /// just user, token and pacotes may go out. The password cases expect the password and its
    /// confirmation ahead of user and token, unlike the others.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["registration"] = new(null, (db, _) => db.UpdateCadastro(_ => { }, "Ana São & Cia", "ana@x.com", "(11) 91234-5678", "05/03/1980"),
            "POST", "user/update", true,
            "user", "57", "token", Token, "birthday", "05/03/1980", "phone", "(11) 91234-5678", "owner_email", "ana@x.com", "owner_name", "Ana São & Cia"),
        ["registration, experts"] = new(Database.ExpertsSystem, (db, _) => db.UpdateCadastro(_ => { }, "Ana ME", "ana@x.com", "11912345678", "05/03/1980"),
            "POST", "experts/user/update", true,
            "user", "57", "token", Token, "aniversario", "05/03/1980", "telefone", "11912345678", "email", "ana@x.com", "razao_social", "Ana ME"),
        ["brokerage data, every value"] = new(null, (db, _) => db.UpdateCorretora((_, _) => { }, "340", "Auto, Vida", "1500", "15", "Ana", "ana@x.com", "11912345678", "package_1", "25/12/1980"),
            "POST", "user/update", true,
            "user", "57", "token", Token, "anos_atuacao", "15", "clientes", "340", "segmentos_atendidos", "Auto, Vida", "phone", "11912345678",
            "owner_email", "ana@x.com", "owner_name", "Ana", "premios", "1500", "pacotes", "package_1", "birthday", "25/12/1980"),
        ["brokerage package only"] = new(null, (db, _) => db.UpdateCorretora((_, _) => { }, "", "", "", "", "", "", "", "package_2", ""),
            "POST", "user/update", true, "user", "57", "token", Token, "pacotes", "package_2"),
        ["password"] = new(null, (db, _) => db.UpdatePassword(_ => { }, "nova senha & ç"),
            "POST", "user/update/password", true,
            "password", "nova senha & ç", "password_confirmation", "nova senha & ç", "user", "57", "token", Token),
        ["password, experts"] = new(Database.ExpertsSystem, (db, _) => db.UpdatePassword(_ => { }, "outrasenha"),
            "POST", "experts/user/update/password", true,
            "password", "outrasenha", "password_confirmation", "outrasenha", "user", "57", "token", Token),
        ["profile check"] = new(null, (_, s) => s.AddService().NeedsUpdate(_ => { }),
            "GET", "user/update", false, "user", "57", "token", Token),
        ["profile update, every value"] = new(null, (_, s) => s.AddService().UpdateProfile(FullProfile, _ => { }),
            "POST", "user/update", false,
            "user", "57", "token", Token, "nome_fantasia", "Corretora Ação", "owner_email", "ana@corretora.com.br", "owner_name", "Ana São",
            "phone", "(11) 91234-5678", "birthday", "25/12/1980", "endereco", "Av. Paulista & Cia", "end_cep", "01310-100", "end_num", "100",
            "cargo", "Sócia", "anos_atuacao", "15", "fundacao", "1/2/2000", "clientes", "340", "funcionarios", "12",
            "segmentos_atendidos", "Auto, Vida", "premios", "1500", "pacotes", "package_2"),
        ["profile update, blanks left out"] = new(null, (_, s) => s.AddService().UpdateProfile(
                new UserProfile { owner_name = " ", owner_email = "", cargo = "Diretor", premios = "\t" }, _ => { }),
            "POST", "user/update", false, "user", "57", "token", Token, "cargo", "Diretor"),
        ["package save"] = new(null, (_, s) => s.AddService().UpdatePackage("package_1", _ => { }),
            "POST", "user/update", false, "user", "57", "token", Token, "pacotes", "package_1"),
    };

    /// <summary>
    /// Only the keys go to the theory, because a Case holds a delegate, which the test runner
    /// cannot serialise to list each row separately.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Update_sends_its_fields_in_order(string name)
    {
        var c = Cases[name];
        using var s = new ServiceSession(system: c.System);

        // The callbacks passed in Start do nothing: the test judges the request alone, so it waits
        // for the path to reach the peer and not for the update to finish.
        c.Start(s.Db, s);
        var request = s.Peer.WaitFor(c.Path);

        Assert.Equal(c.Method, request.Method);
        Assert.False(request.IsChunked);
        var expected = Bodies.Pairs(c.Fields);
        // The two branches exclude each other: a multipart update must leave the query empty, and
        // a query update must leave the body empty.
        if (c.Multipart)
        {
            Assert.StartsWith("multipart/form-data", request.Header("Content-Type"));
            Assert.Null(request.MultipartError);
            Assert.Equal(expected, request.MultipartFields);
            Assert.Empty(request.Query);
        }
        else
        {
            Assert.Equal(expected, request.Query);
            Assert.Empty(request.BodyBytes);
            // Accents and spaces must arrive escaped, so the raw query may hold only ASCII
            // characters and no space.
            Assert.All(request.RawQuery, ch => Assert.True(ch < 128 && ch != ' '));
            // n pairs need n - 1 separators. The full profile has 18 pairs and so 17 ampersands;
            // an unescaped one in "Av. Paulista & Cia" would make 18.
            Assert.Equal(expected.Count - 1, request.RawQuery.Count(ch => ch == '&'));
        }
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(Database.ExpertsSystem, false)]
    public void A_password_change_records_its_event_for_the_main_population_only(string? system, bool recorded)
    {
        using var s = new ServiceSession(system: system);
        s.Peer.On("POST", "analytics/new", ScriptedAnswer.Json(200, "{}"));

        s.Db.UpdatePassword(_ => { }, "novasenha1");
        s.Peer.WaitFor(system == null ? "user/update/password" : "experts/user/update/password");
        // The result is ignored because for experts no event should come. The wait gives a late
        // event the chance to arrive before the list is read, so its absence means something.
        s.App.RunUntil(() => s.Peer.Requests.Any(r => r.Path == "analytics/new"), 0.5);

        var events = s.Peer.Requests.Where(r => r.Path == "analytics/new").Select(r => r.Field("action")).ToList();
        // Comparing the whole list also checks the count: one event for the main population, none
        // for experts.
        Assert.Equal(recorded ? ["Update_Passward"] : [], events);
    }
}
