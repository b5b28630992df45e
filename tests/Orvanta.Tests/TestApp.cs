using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Device;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Storage;
using Orvanta.Platform.Web;
using Orvanta.Testing;

namespace Orvanta.Tests;

/// <summary>
/// A headless app with in-memory device services, the real HTTP client and a given web API base URL,
/// with empty scenes under the names the app opens. Everything it holds (the session store, the log, the
/// clock) is its own, so tests run in parallel.
/// </summary>
public sealed class TestApp : IDisposable
{
    public static readonly string[] SceneNames = ["Login", "menu", "experts", "corretora", "Load", "Private", "Exclusive", "Special"];


    public TestApp(string baseUrl, Action<SceneRegistry>? scenes = null)
    {
        var testContext = SynchronizationContext.Current;
        Host = new HeadlessHost(TestServices.InMemory(Web, Log, new Dictionary<string, string> { ["Api:BaseUrl"] = baseUrl }, DataDir,
            Preferences, Clock, Analytics, Push));
        // Frames and the store's requests run on the main loop themselves; the test thread keeps its own
        // context so that blocking waits on the peer never wait for a frame.
        SynchronizationContext.SetSynchronizationContext(testContext);
        foreach (var name in SceneNames)
            Host.App.Scenes.Register(name, _ => { });
        scenes?.Invoke(new SceneRegistry(Host.App));
        Host.App.Scenes.LoadNow("Login");
        Log.Clear();
    }

    /// <summary>The real HTTP client the app sends with (tests may shorten its idle time-out).</summary>
    public HttpWebClient Web { get; } = new();

    /// <summary>The app's own data folder (picture cache and other files), removed with the app.</summary>
    public string DataDir { get; } = Directory.CreateTempSubdirectory("orvanta-test-").FullName;

    public HeadlessHost Host { get; }
    public App App => Host.App;
    public MemoryLogSink Log { get; } = new();
    public MemoryPreferences Preferences { get; } = new();
    public InProcessAnalyticsClient Analytics { get; } = new();
    public InProcessPushClient Push { get; } = new();

    /// <summary>The time of day the app sees; tests move it by hand.</summary>
    public ManualTimeProvider Clock { get; } = new(TestServices.Start);

    public Database Db => Database.Instance(App) ?? throw new InvalidOperationException("no session store");

    public string? SceneName => App.Scenes.Current?.Name;

    /// <summary>Puts a logged-in user of the main population into the store, as a login would.</summary>
    public User SignIn(int id, string? token, int roleId = 2, string? group = null, string? system = null)
    {
        var user = new User { id = id, auth_token = token, role_id = roleId, group_zu = group };
        Db.userData = new UserData { response = true, system = system, user = user };
        return user;
    }

    /// <summary>Steps frames until the condition holds; false when it does not within the guard time.</summary>
    public bool RunUntil(Func<bool> condition, double guardSeconds = 20) => Host.RunUntil(condition, guardSeconds);

    public IReadOnlyList<string> DebugLines => Log.At(LogLevel.Debug);
    public IReadOnlyList<string> ErrorLines => Log.At(LogLevel.Error);

    public void Dispose()
    {
        Host.Dispose();
        Web.Dispose();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open by a late write; the system's temporary folder is cleaned anyway.
        }
    }

    /// <summary>Adds test scenes before the first one opens.</summary>
    public sealed class SceneRegistry(App app)
    {
        public void Add(string name, Action<Platform.Scenes.Scene> build) => app.Scenes.Register(name, build);
    }
}
