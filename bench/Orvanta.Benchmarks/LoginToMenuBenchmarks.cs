using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Orvanta.Platform.Web;

namespace Orvanta.Benchmarks;

/// <summary>
/// The executive of 5,000 brokerages presses "Entrar": login, the three years of statements, the search index,
/// and the menu's first frame drawn, next to a bare <see cref="HttpClient"/> that downloads the same two answers
/// (statements and search index) from the same demo server. Both run in this process, one after the other in
/// each iteration's place; the server runs in its own process. The app keeps one HTTP client for the run, as it
/// does on the desktop, and the bare client likewise. Fifteen warm-up runs: a new app is built for each press,
/// with no quiet moment between presses for the runtime to compile the code they run at its faster tier, so the
/// first eight to ten presses of a process take two to three times as long (220 to 400 ms, then 115 to 165 ms);
/// with six warm-up runs the first measured presses were still among them.
/// </summary>
[SimpleJob(warmupCount: 15, iterationCount: 12, invocationCount: 1)]
[MemoryDiagnoser]
public class LoginToMenuBenchmarks
{
    private DemoServerProcess _server = null!;
    private HttpClient _bare = null!;
    private HttpWebClient _web = null!;
    private LoginFlow? _flow;
    private string _statements = "";
    private string _index = "";

    [GlobalSetup]
    public void Setup()
    {
        _server = DemoServerProcess.StartLarge();
        _bare = new HttpClient(new SocketsHttpHandler());
        _web = new HttpWebClient();
        (_statements, _index) = BareLogin();
        Console.WriteLine($"answers: {BareHttpClientTwoAnswers()} bytes");
    }

    /// <summary>The login request as the app sends it; the addresses of the two answers for the user it names.</summary>
    private (string Statements, string Index) BareLogin()
    {
        using var login = new MultipartFormDataContent
        {
            { new StringContent(DemoServerProcess.Executive), "document" },
            { new StringContent(DemoServerProcess.Password), "password" },
        };
        using var answer = JsonDocument.Parse(_bare.PostAsync(_server.BaseUrl + "user/check", login).Result.Content.ReadAsStringAsync().Result);
        var user = answer.RootElement.GetProperty("user");
        var query = "?user=" + user.GetProperty("id").GetInt32() + "&token=" + Uri.EscapeDataString(user.GetProperty("auth_token").GetString()!);
        return (_server.BaseUrl + "v4/corretores" + query, _server.BaseUrl + "brokers" + query);
    }

    /// <summary>
    /// A probe, printed after the measured runs (so everything is compiled as in them): for the bare client, when
    /// each answer's headers, first and last bytes come; for the app, when each stage of a press is reached. Six
    /// runs each, one after the other, each on a line.
    /// </summary>
    private void PrintStages()
    {
        const int Runs = 6;
        var bare = new System.Text.StringBuilder();
        for (var run = 0; run < Runs; run++)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            bare.Append(Arrival("statements", _statements, clock)).Append(" | ").Append(Arrival("index", _index, clock)).Append('\n');
        }
        Console.WriteLine("bare client, ms since the first request:\n" + bare);
        var stages = new LoginStages();
        var app = new System.Text.StringBuilder();
        for (var run = 0; run < Runs; run++)
        {
            using var flow = new LoginFlow(_server.BaseUrl, _web, new Platform.Logging.Log(stages));
            flow.Type(DemoServerProcess.Executive, DemoServerProcess.Password);
            stages.Start();
            flow.PressToMenu(stages);
            app.Append(stages).Append('\n');
        }
        Console.WriteLine("app, ms since the press:\n" + app);
    }

    private string Arrival(string name, string url, System.Diagnostics.Stopwatch clock)
    {
        var asked = clock.Elapsed.TotalMilliseconds;
        using var response = _bare.GetAsync(url, HttpCompletionOption.ResponseHeadersRead).Result;
        var headers = clock.Elapsed.TotalMilliseconds;
        using var body = response.Content.ReadAsStream();
        var buffer = new byte[81920];
        var first = -1.0;
        long total = 0;
        for (int read; (read = body.Read(buffer)) > 0; total += read)
        {
            if (first < 0) first = clock.Elapsed.TotalMilliseconds;
        }
        var last = clock.Elapsed.TotalMilliseconds;
        var length = response.Content.Headers.ContentLength is { } n ? n + " announced" : "chunked";
        return FormattableString.Invariant(
            $"{name}: asked {asked:F1}, headers {headers:F1}, first byte {first:F1}, last byte {last:F1} ({total} bytes, {length})");
    }

    [Benchmark(Baseline = true)]
    public long BareHttpClientTwoAnswers()
    {
        var statements = _bare.GetByteArrayAsync(_statements).Result;
        var index = _bare.GetByteArrayAsync(_index).Result;
        if (statements.Length < 1_000_000) throw new InvalidOperationException("the statements were refused");
        return statements.Length + index.Length;
    }

    /// <summary>
    /// For comparison: every answer the press waits for, the login's too (the server's password check), with the
    /// same bare client.
    /// </summary>
    [Benchmark]
    public long BareHttpClientLoginAndTwoAnswers()
    {
        var (statements, index) = BareLogin();
        return _bare.GetByteArrayAsync(statements).Result.Length + _bare.GetByteArrayAsync(index).Result.Length;
    }

    [IterationSetup(Target = nameof(LoginPressToMenu))]
    public void OpenLogin()
    {
        _flow = new LoginFlow(_server.BaseUrl, _web);
        _flow.Type(DemoServerProcess.Executive, DemoServerProcess.Password);
    }

    [Benchmark]
    public int LoginPressToMenu() => _flow!.PressToMenu();

    [IterationCleanup(Target = nameof(LoginPressToMenu))]
    public void CloseLogin()
    {
        _flow?.Dispose();
        _flow = null;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        PrintStages();
        _bare.Dispose();
        _web.Dispose();
        _server.Dispose();
    }
}
