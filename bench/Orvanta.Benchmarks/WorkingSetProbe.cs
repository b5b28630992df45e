using System.Globalization;
using Orvanta.Platform.Web;

namespace Orvanta.Benchmarks;

/// <summary>
/// One whole process of a working-set measure (run by <see cref="LoadWorkingSetBenchmarks"/>): the login screen of
/// a headless app is opened against the demo server, the executive of 5,000 brokerages logs in, and the process's
/// working set and managed heap are read at the login screen and again once the menu is open and a second of
/// frames has passed. The baseline process downloads the same statement answer with a bare HttpClient and keeps
/// its bytes. Prints one line: "answer before after heapBefore heapAfter floor heapFloor", in bytes.
/// </summary>
internal static class WorkingSetProbe
{
    public const string Flag = "--working-set-probe";

    public static int Run(string baseUrl, string mode)
    {
        long answer;
        long before, after, heapBefore, heapAfter;
        using var web = new HttpWebClient();
        if (mode == "app")
        {
            var sizes = new AnswerSizes();
            using var flow = new LoginFlow(baseUrl, web, new Platform.Logging.Log(sizes));
            flow.Type(DemoServerProcess.Executive, DemoServerProcess.Password);
            // The login screen is on show, drawn, as it is in the window before the press.
            (before, heapBefore) = Settled(() => { flow.Host.Step(); flow.Draw(); });
            flow.PressToMenu();
            (after, heapAfter) = Settled(() => { flow.Host.Step(); flow.Draw(); });
            answer = sizes.Statements;
        }
        else
        {
            using var bare = new HttpClient(new SocketsHttpHandler());
            var url = StatementsUrl(bare, baseUrl);
            (before, heapBefore) = Settled(() => { });
            var bytes = bare.GetByteArrayAsync(url).Result;
            (after, heapAfter) = Settled(() => { });
            answer = bytes.Length;
            GC.KeepAlive(bytes);
        }
        // The floor: what stays once everything collectable is collected and its memory returned.
        GC.Collect(2, GCCollectionMode.Aggressive, true, true);
        var floor = Environment.WorkingSet;
        var heapFloor = GC.GetTotalMemory(true);
        Console.WriteLine(string.Join(' ', new[] { answer, before, after, heapBefore, heapAfter, floor, heapFloor }.Select(v => v.ToString(CultureInfo.InvariantCulture))));
        return 0;
    }

    /// <summary>A second of 60 frames a second, as an idle screen runs, then the working set and the live managed heap.</summary>
    private static (long WorkingSet, long Heap) Settled(Action frame)
    {
        for (var i = 0; i < 60; i++)
        {
            frame();
            Thread.Sleep(16);
        }
        var workingSet = Environment.WorkingSet;
        return (workingSet, GC.GetTotalMemory(false));
    }

    /// <summary>The size of the statement answer, from the store's own debug line about it.</summary>
    private sealed class AnswerSizes : Platform.Logging.ILogSink
    {
        private const string Prefix = "EXTRATO: resposta de ";

        public long Statements { get; private set; }

        public void Write(Platform.Logging.LogLevel level, string line)
        {
            if (line.StartsWith(Prefix, StringComparison.Ordinal))
                Statements = long.Parse(line[Prefix.Length..].Split(' ')[0], CultureInfo.InvariantCulture);
        }
    }

    private static string StatementsUrl(HttpClient client, string baseUrl)
    {
        using var login = new MultipartFormDataContent
        {
            { new StringContent(DemoServerProcess.Executive), "document" },
            { new StringContent(DemoServerProcess.Password), "password" },
        };
        using var answer = System.Text.Json.JsonDocument.Parse(client.PostAsync(baseUrl + "user/check", login).Result.Content.ReadAsStringAsync().Result);
        var user = answer.RootElement.GetProperty("user");
        return baseUrl + "v4/corretores?user=" + user.GetProperty("id").GetInt32() + "&token=" + Uri.EscapeDataString(user.GetProperty("auth_token").GetString()!);
    }
}
