/*
 * Scripts a peer that accepts the login and then returns one odd userData body per case, and
 * drives the real login screen against it. Each case ends either in the experts home, where
 * content, badges, contrast, the management list and search are exercised, or on the login screen
 * with a message and a working button. Both endings finish with the same search of the log for the
 * secret values. The JSON is put together as raw text so that a case can hold a wrong type in any
 * slot it needs.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Testing;
using Orvanta.Tests.Core;
using Orvanta.Tests.Login;
using Orvanta.Tests.Statement.View;

namespace Orvanta.Tests.Experts.Home;

/// <summary>
/// Odd experts answers from a scripted peer, through the real login screen: the home opens as the rules say
/// (or the login stays with a message), every frame runs clean, the screen reads, and the log keeps no token,
/// password or personal value.
/// </summary>
public sealed class ExpertsHomeBadInputTests
{
    /// <summary>
    /// These five values are sent or typed during the run and later searched for in the log, so
    /// they must be distinctive enough not to turn up there by chance.
    /// </summary>
    private const string Token = "tok-sigiloso-4411";
    private const string Password = "senha-sigilosa-77";
    private const string Document = "14142135000104";
    private const string Name = "Maria Sigilosa Prado";
    private const string Email = "maria.sigilosa@exemplo.com.br";

    /// <summary>
    /// Role and group go in as raw JSON: 1 is a number, "gerente" needs its own quotes, and null
    /// stays null. Text in extra must start with a comma, because it follows the last property
    /// directly.
    /// </summary>
    private static string User(string role, string group, string extra = "") =>
        "{\"id\":901,\"role_id\":" + role + ",\"grupo_expert\":" + group + ",\"nome_completo\":\"" + Name +
        "\",\"razao_social\":\"Sigilosa Corretora\",\"email\":\"" + Email + "\",\"document\":\"" + Document +
        "\",\"aceite\":{}" + extra + "}";

    /// <summary>
    /// The count is raw JSON too, which lets a case send a word or a number too large for an int.
    /// </summary>
    private static string Data(string user, string count = "1") =>
        "{\"response\":true,\"user\":" + user + ",\"qtd_notificacao_nova\":" + count + "}";

    /// <summary>What the user sees after the answer.</summary>
    public enum Outcome
    {
        /// <summary>The home of a brokerage of the given look, the content child of its category (if any).</summary>
        Home,

        /// <summary>The login stays, idle, with a message.</summary>
        Refused,
    }

    /// <summary>
    /// A null content child means that none may be active. A null row count skips the list checks,
    /// while 0 demands an open, empty list with a message. For the count, -3 shows as 0, 2147483647
    /// shows in full, and 99999999999 no longer fits an int, so the login is refused.
    /// </summary>
    public static TheoryData<string, string, Outcome, string?, string, int?> Cases => new()
    {
        // case, userData body, outcome, shown content child, badge text, rows of the management list
        { "no user key", "{\"response\":true,\"qtd_notificacao_nova\":2}", Outcome.Home, null, "2", null },
        { "no role key", Data("{\"id\":901,\"nome_completo\":\"" + Name + "\",\"aceite\":{}}"), Outcome.Home, null, "1", null },
        { "role as a word", Data(User("\"gerente\"", "\"Premium\"")), Outcome.Refused, null, "", null },
        { "count as a word", Data(User("1", "\"Premium\""), "\"muitas\""), Outcome.Refused, null, "", null },
        { "brokerages as an object", Data(User("2", "null", ",\"corretores\":{\"a\":1}")), Outcome.Refused, null, "", null },
        { "negative count", Data(User("1", "\"Premium\""), "-3"), Outcome.Home, "content_Premium", "0", null },
        { "largest count", Data(User("1", "\"Premium\""), "2147483647"), Outcome.Home, "content_Premium", "2147483647", null },
        { "count past the largest", Data(User("1", "\"Premium\""), "99999999999"), Outcome.Refused, null, "", null },
        { "empty brokerage list", Data(User("2", "null", ",\"corretores\":[]")), Outcome.Home, "content_LU", "1", 0 },
        { "null brokerage list", Data(User("2", "null", ",\"corretores\":null")), Outcome.Home, "content_LU", "1", 0 },
        { "agency manager without agency", Data(User("3", "null")), Outcome.Home, "content_LA", "1", 0 },
        { "top manager with no agencies", Data(User("9", "null", ",\"agencias\":[]")), Outcome.Home, "content_LA", "1", 0 },
        { "unknown category", Data(User("1", "\"Platinum\"")), Outcome.Home, null, "1", null },
        { "no category", Data(User("1", "null")), Outcome.Home, null, "1", null },
        { "unknown role", Data(User("7", "\"Premium\"")), Outcome.Home, null, "1", null },
        { "not json", "<html>erro</html>", Outcome.Refused, null, "", null },
        { "empty body", "", Outcome.Refused, null, "", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Odd_experts_answer(string @case, string body, Outcome outcome, string? content, string badge, int? rows)
    {
        using var peer = Loopback.Peer();
        // The login answer is valid in every case, so only the userData body below can change the
        // outcome.
        peer.On("POST", "user/check", ScriptedAnswer.Json(200, Bodies.Sized(
            "{\"response\":true,\"system\":\"zu_experts\",\"user\":{\"id\":77,\"auth_token\":\"" + Token + "\",\"name\":\"" + Name + "\"}}", 180)));
        peer.On("POST", "experts/userData", ScriptedAnswer.Json(200, body));
        using var screen = LoginScreen.Open(peer.BaseUrl, app => app.App.Scenes.Register(SceneNames.Experts, ExpertsScene.Build), 450, 720);
        var app = screen.App;

        screen.Enter(Document, Password);
        // Two endings stop the wait: the home with its manager present, or the login idle again
        // with a warning. Checking idleness as well keeps a warning from ending the wait while an
        // attempt is still running.
        Assert.True(app.RunUntil(() => app.SceneName == SceneNames.Experts && app.App.FindAll<ExpertsManager>().Any()
                                       || app.SceneName == "Login" && !screen.Loading && !screen.Component.tryLog && screen.Warning != ""),
            @case + ": neither the home nor a message");

        if (outcome == Outcome.Refused)
        {
            Assert.Equal("Login", app.SceneName);
            Assert.NotEqual("", screen.Warning);
            // A refused answer must leave the screen usable, so a further attempt has to start.
            Assert.True(screen.ButtonStartsAnAttempt(), @case + ": the login button is dead");
        }
        else
        {
            Assert.Equal(SceneNames.Experts, app.SceneName);
            // Several frames run so that an error in drawing or updating with the odd data has a
            // chance to surface.
            for (var i = 0; i < 5; i++) app.Host.Step();
            var home = app.Home();
            ExpertsHomeWalkTests.CloseStartupPopups(app);
            Assert.Equal(content == null ? [] : [content], home.HomeScreen!.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
            Assert.All(home.notificationNew, t => Assert.Equal(badge, t.Content));
            // With ORVANTA_PREVIEW_DIR set, the home as the user sees it, for people to look at.
            if (Environment.GetEnvironmentVariable("ORVANTA_PREVIEW_DIR") is { Length: > 0 } dir)
                app.Host.SavePng(Path.Combine(dir, "experts-odd-" + @case.Replace(' ', '-') + ".png"));
            // Matters most for 2147483647, the longest badge text among the cases.
            foreach (var number in home.notificationNew) AssertInside(app.Host, number);
            var failures = TextContrast.Failures(app.Host);
            Assert.True(failures.Count == 0, @case + ": " + TextContrast.Describe(failures));

            // Runs for every home case, even those without a row count, where the point is that
            // opening the list does not throw.
            home.OpenGestao();
            app.Host.Step();
            if (rows is { } count)
            {
                Assert.True(home.ListaScreen!.ActiveSelf);
                Assert.Equal(count, home.listaItem.Count);
                Assert.True(home.ListaEmpty!.Element.ActiveSelf && home.ListaEmpty.Content != "", @case + ": an empty list says nothing");
                // Leaves the list so that the search below starts from the home.
                home.ListaBack();
                app.Host.Step();
            }
            // Searching must also cope with missing or empty lists; no result is checked, only
            // that the call and the next frame run.
            home.SearchLocal("co");
            app.Host.Step();
        }

        // Covers refused and opened cases alike, since a parse error is a likely place for a body
        // to leak into the log.
        foreach (var e in app.Log.Entries)
            foreach (var secret in new[] { Token, Password, Document, Name, Email })
                Assert.DoesNotContain(secret, e.Text, StringComparison.Ordinal);
    }

    /// <summary>Nothing of the text is drawn outside its own box (a wrapped count used to spill over the bar).</summary>
    private static void AssertInside(HeadlessHost host, Platform.Widgets.Text text)
    {
        // Finds the text's own pixels by drawing the screen twice, once as it is and once with the
        // text transparent. Anything else that changed between the two frames would also count as
        // spill.
        host.Step();
        using var with = host.Snapshot();
        var tint = text.Tint;
        text.Tint = SkiaSharp.SKColors.Transparent;
        host.Step();
        using var without = host.Snapshot();
        // The tint goes back and a frame is drawn, so the contrast check that follows sees the
        // real text.
        text.Tint = tint;
        host.Step();
        var k = host.App.PixelsPerUnit;
        var box = text.Rect.ScreenRect;
        var spilled = 0;
        for (var y = 0; y < with.Height; y++)
            for (var x = 0; x < with.Width; x++)
            {
                // The box is in layout units and the picture in pixels, hence the factor k. One
                // pixel of slack on each side allows for smoothed glyph edges: a left edge at 10
                // units and k = 0.6 skips from pixel 5 on.
                if (x >= box.Left * k - 1 && x <= box.Right * k + 1 && y >= box.Top * k - 1 && y <= box.Bottom * k + 1) continue;
                if (with.GetPixel(x, y) != without.GetPixel(x, y)) spilled++;
            }
        Assert.True(spilled == 0, "\"" + text.Content + "\" is drawn outside its box (" + spilled + " pixels)");
    }
}
