/*
 * Collects the raw bodies that a freshly started demo server answers with, each paired with the
 * client record it should fit. As an xUnit class fixture it runs InitializeAsync before the tests,
 * which starts the host, points one HttpClient at it and hands over to CollectAsync; DisposeAsync
 * takes this down again. CollectAsync logs the accounts in first, because the later requests carry
 * the ids and tokens from those logins. Add stores each body and returns its parsed root, so one
 * answer can supply the parameters of the next request. A status other than 200 throws out of
 * InitializeAsync, so the tests sharing the fixture fail together.
 */
using System.Net;
using System.Text.Json;
using Orvanta.Data;
using Orvanta.DemoServer;

namespace Orvanta.Tests.Contract;

/// <summary>One answer of the demo server and the client record it is read as.</summary>
public sealed record WireAnswer(Type Record, string Request, string Body);

/// <summary>
/// Starts the demo server on a fresh data folder and asks it, over loopback, for one answer of
/// every kind the client reads: every demo account's login, refused logins, each hierarchy level
/// walked down from the administrator, the portfolios, the search index, the remote searches of
/// the three years and the experts users.
/// </summary>
public sealed class DemoAnswers : IAsyncLifetime
{
    /// <summary>
    /// Sent with each document of both lists, so an account added to either one must log in with it
    /// too.
    /// </summary>
    public const string Password = "orvanta2024";

    /// <summary>The documents of the demo accounts of the main population.</summary>
    public static readonly string[] MainAccounts =
    [
        "11222333000181", "48151623000191", "27182818000129", "31415926000171", "16180339000157", "52998224725",
        "39053344705", "11144477735", "93541134780", "45317828791", "28675545517", "74852432171",
    ];

    /// <summary>The documents of the experts demo accounts.</summary>
    public static readonly string[] ExpertsAccounts =
    [
        "14142135000104", "22360679000162", "16782347024", "85351346893", "61234567091",
        "46203817000168", "38192654000137", "72910465000190", "51827364000180", "69401238000125",
        "46203817562", "38192654303", "72910465802", "51827364106",
    ];

    /// <summary>The experts brokerage that has still to accept the programme terms.</summary>
    private const string NotAccepted = "72910465000190";

    /// <summary>
    /// The system picks a unique folder name, so parallel or repeated runs do not share server
    /// data.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("orvanta-contract-").FullName;
    private readonly List<WireAnswer> _answers = [];
    private DemoServerHost? _host;
    private HttpClient? _http;

    /// <summary>
    /// In request order, and complete only once InitializeAsync has finished.
    /// </summary>
    public IReadOnlyList<WireAnswer> Answers => _answers;

    public async Task InitializeAsync()
    {
        // The host has to be running before the client is built, as its BaseUrl is read from the
        // started instance.
        _host = await DemoServerHost.StartAsync(new DemoServerOptions { DataDir = _dir, Log = _ => { } });
        // Request paths are relative and have no leading slash, so they are appended to whatever
        // path BaseUrl ends in.
        _http = new HttpClient { BaseAddress = new Uri(_host.BaseUrl) };
        await CollectAsync(_http);
    }

    public async Task DisposeAsync()
    {
        // Both fields are still null if start-up failed before assigning them. The client goes
        // first, then the host, and the folder last, when the host that works in it has been
        // disposed.
        _http?.Dispose();
        if (_host != null)
            await _host.DisposeAsync();
        // A folder that cannot be deleted is left behind in the temp directory and does not fail
        // the run.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private async Task CollectAsync(HttpClient http)
    {
        // Keyed by document. The id is kept as text because it is sent back as a form or query
        // value, and the user object is kept for its role_id.
        var sessions = new Dictionary<string, (string Id, string Token, JsonElement User)>();
        foreach (var document in MainAccounts.Concat(ExpertsAccounts))
        {
            var body = await PostAsync(http, "user/check", multipart: true, ("document", document), ("password", Password));
            // GetProperty and GetInt32 throw when the login was refused or the id is not a JSON
            // number, so a broken account stops the collection here.
            var user = Add(typeof(UserData), "user/check " + document, body).GetProperty("user");
            sessions[document] = (user.GetProperty("id").GetInt32().ToString(System.Globalization.CultureInfo.InvariantCulture),
                Text(user, "auth_token"), user);
        }
        // Refused logins must come back with status 200 as well, since BodyAsync throws on
        // anything else; the refusal is in the body.
        Add(typeof(LoginError), "user/check wrong password",
            await PostAsync(http, "user/check", multipart: true, ("document", MainAccounts[0]), ("password", Password + "x")));
        Add(typeof(LoginError), "user/check unknown document",
            await PostAsync(http, "user/check", multipart: true, ("document", "00000000000"), ("password", Password)));

        foreach (var document in ExpertsAccounts)
        {
            var (id, token, _) = sessions[document];
            var data = Add(typeof(ExUserData), "experts/userData " + document,
                await PostAsync(http, "experts/userData", multipart: false, ("user", id), ("token", token)));
            // Every brokerage's own statement, and the first brokerage of each manager that lists one.
            var brokerages = data.GetProperty("user").TryGetProperty("corretores", out var list) ? list.EnumerateArray().ToList() : [];
            // ToString gives "1" for both the number 1 and the string "1". With that role the
            // account opens its own id; any other role opens the first brokerage in its list, and
            // with an empty or missing list no statement is requested.
            var opened = sessions[document].User.GetProperty("role_id").ToString() == "1" ? id
                : brokerages.Count > 0 ? brokerages[0].GetProperty("id").ToString() : null;
            if (opened != null)
                Add(typeof(ExpertExtrato_resp), "experts/extrato " + document,
                    await PostAsync(http, "experts/extrato/" + opened, multipart: false, ("user", id), ("token", token)));
        }
        // Posted after the loop, so this account's userData and statement are fetched before the
        // terms are accepted.
        var (acceptingId, acceptingToken, _) = sessions[NotAccepted];
        Add(typeof(AceiteResult), "experts/aceite " + NotAccepted,
            await PostAsync(http, "experts/aceite", multipart: false, ("user", acceptingId), ("token", acceptingToken)));

        foreach (var document in new[] { "11222333000181", "48151623000191", "27182818000129", "52998224725", "39053344705" })
        {
            // The documents picked here must also be in MainAccounts, otherwise the lookup throws
            // KeyNotFoundException.
            var (id, token, _) = sessions[document];
            Add(typeof(ExtratoData_Exe), "v4/corretores " + document, await GetAsync(http, "v4/corretores", ("user", id), ("token", token)));
        }
        foreach (var document in new[] { "52998224725", "39053344705", "45317828791" })
        {
            var (id, token, _) = sessions[document];
            Add(typeof(SearchData), "brokers " + document, await GetAsync(http, "brokers", ("user", id), ("token", token)));
        }

        // The administrator walks down to one executive's portfolio.
        var (adminId, adminToken, _) = sessions["45317828791"];
        (string, string)[] me = [("user", adminId), ("token", adminToken)];
        // The first row of each level gives the parameters of the next: the director's id goes out
        // as suser for the managers, the manager's id for the executives. The administrator's own
        // user and token are appended each time through "me".
        var director = First(Add(typeof(Managers), "diretores", await GetAsync(http, "diretores", me)));
        var manager = First(Add(typeof(Managers), "gerentes", await GetAsync(http, "gerentes",
            [("suser", Text(director, "id")), ("diretoria", Text(director, "diretoria")), .. me])));
        var executive = First(Add(typeof(Managers), "executivos", await GetAsync(http, "executivos",
            [("suser", Text(manager, "id")), ("diretoria", Text(manager, "diretoria")),
             ("regional", Text(manager, "regional")), .. me])));
        Add(typeof(ExtratoData_Exe), "v4/executivos-corretores", await GetAsync(http, "v4/executivos-corretores",
            [("diretoria", Text(executive, "diretoria")), ("regional", Text(executive, "regional")),
             ("suser", Text(executive, "id")), .. me]));

        var (execId, execToken, _) = sessions["52998224725"];
        // Three periods, each asked by name and by document, give six answers.
        foreach (var period in new[] { "", "last", "2yrs" })
        {
            Add(typeof(ExtratoDireto), "v4/entry/search by name " + period, await GetAsync(http, "v4/entry/search",
                ("name", "a"), ("user", execId), ("period", period), ("token", execToken)));
            Add(typeof(ExtratoDireto), "v4/entry/search by document " + period, await GetAsync(http, "v4/entry/search",
                ("document", "11222333000181"), ("user", execId), ("period", period), ("token", execToken)));
        }
    }

    /// <summary>
    /// Stores the body unparsed for the contract tests and returns a clone, which stays valid
    /// independently of the JsonDocument it came from.
    /// </summary>
    private JsonElement Add(Type record, string request, string body)
    {
        _answers.Add(new WireAnswer(record, request, body));
        return JsonDocument.Parse(body).RootElement.Clone();
    }

    /// <summary>A text value of a row, or "" when the row lacks it (the contract check reports the missing key).</summary>
    private static string Text(JsonElement row, string key) =>
        row.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";

    /// <summary>
    /// Throws on an empty list, so a hierarchy level without rows ends the walk instead of sending
    /// empty parameters on.
    /// </summary>
    private static JsonElement First(JsonElement answer) => answer.GetProperty("entity").EnumerateArray().First();

    /// <summary>
    /// Only the values are escaped; the keys must already be valid in a query string.
    /// </summary>
    private static async Task<string> GetAsync(HttpClient http, string path, params (string Key, string Value)[] query) =>
        await BodyAsync(await http.GetAsync(path + "?" + string.Join("&", query.Select(p => p.Key + "=" + Uri.EscapeDataString(p.Value)))));

    private static async Task<string> PostAsync(HttpClient http, string path, bool multipart, params (string Key, string Value)[] fields)
    {
        HttpContent content;
        if (multipart)
        {
            var parts = new MultipartFormDataContent();
            foreach (var (key, value) in fields)
                parts.Add(new StringContent(value), key);
            content = parts;
        }
        else
        {
            content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Key, f.Value)));
        }
        // The content is disposed only after the answer has been read, because the await is inside
        // the using block. Disposing a multipart body also disposes its parts.
        using (content)
            return await BodyAsync(await http.PostAsync(path, content));
    }

    /// <summary>
    /// Takes ownership of the response and disposes it on success and on failure.
    /// </summary>
    private static async Task<string> BodyAsync(HttpResponseMessage response)
    {
        using (response)
        {
            // Names only the path in the message, so the query string with its token does not end
            // up in the test output.
            if (response.StatusCode != HttpStatusCode.OK)
                throw new InvalidOperationException($"{response.RequestMessage?.RequestUri?.AbsolutePath} answered {(int)response.StatusCode}");
            return await response.Content.ReadAsStringAsync();
        }
    }
}
