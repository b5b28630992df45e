/*
 * Runs the registration, brokerage, profile and password updates against a scripted peer and
 * compares the session's records before and after. Each test seeds a session with SignedIn,
 * scripts the peer's answer, starts the update through Single, which hands back what the callback
 * received, and then reads the user record, the password or the failure. The updates judge answers
 * differently: registration, brokerage and password refuse a short accepting body, while the
 * profile update goes by its response flag. They also read dates differently, which the expected
 * values below depend on.
 */
using Newtonsoft.Json;
using Orvanta.Data;
using Orvanta.Testing;
using Orvanta.Tests.Core;
using Orvanta.Tests.Service;

namespace Orvanta.Tests.Account;

/// <summary>What the account updates copy into the session: everything accepted, nothing refused or failed.</summary>
public sealed class AccountSessionTests
{
    /// <summary>
    /// These bodies go through Sized with 150, while the bare 17-character {"response":true} used
    /// further down is the answer that counts as too short.
    /// </summary>
    private static readonly string Accepted = Bodies.Sized("""{"response":true,"message":"ok"}""", 150);
    private static readonly string LongRefusal = Bodies.Sized("""{"response":false,"message":"dados inválidos"}""", 150);
    /// <summary>
    /// Holds true under another key, so an update that merely searched the text for "true" would
    /// wrongly accept it.
    /// </summary>
    private static readonly string RefusalHoldingTrue = Bodies.Sized("""{"response":false,"error":"e-mail inválido","notify":true}""", 150);
    private static readonly string Duplicate = Bodies.Sized(
        """{"response":false,"error":"SQLSTATE[23000]: Integrity constraint violation: 1062 Duplicate entry"}""", 150);

    /// <summary>
    /// The seeded values differ from those the updates send, so a value copied by mistake shows up
    /// as a change.
    /// </summary>
    private static ServiceSession SignedIn(string? baseUrl = null)
    {
        var s = new ServiceSession(baseUrl);
        s.User.owner_name = "Antiga";
        s.User.owner_email = "antiga@x.com";
        s.User.phone = "(11) 1111-1111";
        s.User.birthday = new DateTime(1970, 1, 1);
        s.User.anos_atuacao = "3";
        s.User.pacotes = "package_1";
        s.User.fundacao = new DateTime(1990, 6, 1);
        return s;
    }

    /// <summary>
    /// Serialising the whole record lets one comparison catch a change in any serialised field,
    /// including those a test does not name.
    /// </summary>
    private static string Snapshot(object record) => JsonConvert.SerializeObject(record);

    public static TheoryData<string, string> Refusals => new()
    {
        { "short body", """{"response":true}""" },
        { "long body without true", LongRefusal },
        { "long body saying response false, true elsewhere", RefusalHoldingTrue },
        { "duplicate e-mail", Duplicate },
        { "HTTP 500 with an accepting body", Accepted },
        { "network off", "" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_or_failed_update_copies_nothing_into_the_session_user(string how, string body)
    {
        // The label steers the test as well as naming it: "network off" selects the base URL, a
        // label starting "HTTP 500" selects the status, and "duplicate e-mail" the expected flag.
        // Renaming a row can change what it runs.
        using var s = SignedIn(how == "network off" ? ServiceSession.NetworkOff : null);
        s.Peer.On("POST", "user/update", ScriptedAnswer.Json(how.StartsWith("HTTP 500") ? 500 : 200, body));
        var before = Snapshot(s.User);

        var registration = s.Single<bool>(done => s.Db.UpdateCadastro(done, "Nova", "nova@x.com", "(21) 99999-0000", "05/03/1980"));
        // This callback takes two arguments, accepted and duplicate, which are packed into a tuple
        // because Single returns one value.
        var brokerage = s.Single<(bool, bool)>(done => s.Db.UpdateCorretora((ok, dup) => done((ok, dup)),
            "10", "Vida", "900", "8", "Nova", "nova@x.com", "21999990000", "package_2", "05/03/1980"));

        Assert.False(registration, how);
        // Only a duplicate-entry answer says that the e-mail is already registered.
        Assert.Equal((false, how == "duplicate e-mail"), brokerage);
        Assert.Equal(before, Snapshot(s.User));
        Assert.NotEqual(RequestFailure.None, s.Db.lastFailure);
        if (how == "short body")
            return; // the profile update decides by the record's flag, and this short body says true

        var profile = s.Single<ApiResponse>(done => s.AddService().UpdateProfile(
            new UserProfile { owner_name = "Nova", cargo = "Sócia", fundacao = "01/02/2000" }, done));

        Assert.False(profile.response, how);
        Assert.Equal(before, Snapshot(s.User));
    }

    [Fact]
    public void An_accepted_registration_update_copies_the_four_values_into_the_user_of_its_population()
    {
        using var s = SignedIn();
        // The wildcard path is needed because the second update, made as an expert, posts to a
        // different path from the first.
        s.Peer.On("POST", "*", ScriptedAnswer.Json(200, Accepted));

        Assert.True(s.Single<bool>(done => s.Db.UpdateCadastro(done, "Nova Razão", "nova@x.com", "(21) 99999-0000", "5/3/1980")));

        // The day comes first, so 5/3/1980 is 5 March. Registration accepts single digits here,
        // unlike the brokerage update, which ignores the same text.
        Assert.Equal(("Nova Razão", "nova@x.com", "(21) 99999-0000", new DateTime(1980, 3, 5)),
            (s.User.owner_name, s.User.owner_email, s.User.phone, s.User.birthday));

        // Switching the system on the same session sends the next update to exUser. The snapshot
        // of the main user then proves that only the experts' record changed.
        s.Db.userData!.system = Database.ExpertsSystem;
        s.Db.exUser = new ExUser { razao_social = "Velha ME" };
        var mainUser = Snapshot(s.User);
        Assert.True(s.Single<bool>(done => s.Db.UpdateCadastro(done, "Nova ME", "me@x.com", "11912345678", "31/02/1980")));

        Assert.Equal(("Nova ME", "me@x.com", "11912345678"), (s.Db.exUser.razao_social, s.Db.exUser.email, s.Db.exUser.telefone));
        Assert.Null(s.Db.exUser.aniversario); // 31 February cannot be read: the date stays as it was
        Assert.Equal(mainUser, Snapshot(s.User));
    }

    [Fact]
    public void An_accepted_brokerage_update_copies_only_the_values_sent()
    {
        using var s = SignedIn();
        s.Peer.On("POST", "user/update", ScriptedAnswer.Json(200, Accepted));

        // The empty arguments are the premiums, the name and the phone. They count as not sent, so
        // they must not blank what the record holds.
        var result = s.Single<(bool, bool)>(done => s.Db.UpdateCorretora((ok, dup) => done((ok, dup)),
            "340", "Auto, Vida", "", "15", "", "nova@x.com", "", "package_2", "5/3/1980"));

        Assert.Equal((true, false), result);
        Assert.Equal(("340", "Auto, Vida", "15", "nova@x.com", "package_2"),
            (s.User.clientes, s.User.segmentos_atendidos, s.User.anos_atuacao, s.User.owner_email, s.User.pacotes));
        // Name and phone keep their seeded values, and premios, which SignedIn does not set, is
        // still empty.
        Assert.Equal(("Antiga", "(11) 1111-1111", ""), (s.User.owner_name, s.User.phone, s.User.premios));
        Assert.Equal(new DateTime(1970, 1, 1), s.User.birthday); // not written dd/MM/yyyy: left as it was
    }

    [Fact]
    public void An_accepted_profile_update_copies_the_values_present_and_only_whole_dates()
    {
        using var s = SignedIn();
        // The short body is enough here because the profile update decides by the response flag
        // and not by length.
        s.Peer.On("POST", "user/update", ScriptedAnswer.Json(200, """{"response":true}"""));

        // The phone of two spaces counts as absent and keeps the old number. Of the two dates only
        // 25/12/1980 has two-digit day and month, so only the birthday is copied.
        var answer = s.Single<ApiResponse>(done => s.AddService().UpdateProfile(new UserProfile
        {
            owner_name = "Nova",
            cargo = "Sócia",
            anos_atuacao = "20",
            phone = "  ",
            birthday = "25/12/1980",
            fundacao = "1/2/2000",
        }, done));

        Assert.True(answer.response);
        Assert.Equal(("Nova", "Sócia", "20", "(11) 1111-1111"), (s.User.owner_name, s.User.cargo, s.User.anos_atuacao, s.User.phone));
        Assert.Equal(new DateTime(1980, 12, 25), s.User.birthday);
        Assert.Equal(new DateTime(1990, 6, 1), s.User.fundacao); // 1/2/2000 was sent but is not a whole date
    }

    /// <summary>
    /// Columns are the label, HTTP status, body, whether the password is remembered on the device,
    /// and whether the change must be accepted.
    /// </summary>
    public static TheoryData<string, int, string, bool, bool> PasswordCases => new()
    {
        { "accepted, remembered", 200, Accepted, true, true },
        { "accepted, not remembered", 200, Accepted, false, true },
        { "short answer", 200, """{"response":true}""", true, false },
        { "long refusal", 200, LongRefusal, true, false },
        { "HTTP 500", 500, Accepted, true, false },
    };

    [Theory]
    [MemberData(nameof(PasswordCases))]
    public void Only_an_accepted_password_change_replaces_the_password(string how, int status, string body, bool remembered, bool accepted)
    {
        using var s = SignedIn();
        s.Peer.On("POST", "user/update/password", ScriptedAnswer.Json(status, body));
        s.Db.password = "senhaantiga";
        s.Db.rememberME = remembered ? 1 : 0;
        // The store is filled only when the password is remembered. The null expected below for
        // the other case shows that an accepted change does not start storing a password the user
        // chose not to keep.
        var secure = s.App.App.Services.SecureStore;
        if (remembered)
            secure.Set(global::Orvanta.Login.PasswordKey, "senhaantiga");

        var result = s.Single<bool>(done => s.Db.UpdatePassword(done, "NovaSenha123"));

        // Memory and secure store must move together: both hold the new password after acceptance
        // and both keep the old one after a failure.
        Assert.True(accepted == result, how);
        var expected = accepted ? "NovaSenha123" : "senhaantiga"; // never lower-cased here
        Assert.Equal(expected, s.Db.password);
        Assert.Equal(remembered ? expected : null, secure.Get(global::Orvanta.Login.PasswordKey));
        // lastFailure is compared only for rejected changes: status 500 must give ServerError,
        // while the short answer and the long refusal, both status 200, must give Refused.
        Assert.Equal(accepted ? RequestFailure.None : status == 500 ? RequestFailure.ServerError : RequestFailure.Refused,
            accepted ? RequestFailure.None : s.Db.lastFailure);
    }
}
