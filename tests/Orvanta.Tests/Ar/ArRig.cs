using Orvanta.Data;
using Orvanta.Platform.Ar;
using Orvanta.Platform.Core;
using Orvanta.Platform.Device;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Storage;
using Orvanta.Platform.Web;
using Orvanta.Testing;
using Orvanta.Tests.Media.Videoteca;

namespace Orvanta.Tests.Ar;

/// <summary>
/// A headless app with the app's real scenes, an in-memory AR device, recording video players and a screen-saver
/// that counts its holds; the web API is a loopback address given by the test.
/// </summary>
internal sealed class ArRig : IDisposable
{
    public ArRig(string baseUrl, int width = 750, int height = 1334, Dictionary<string, string>? settings = null,
        Func<DeviceServices, IReadOnlyList<ImageTargetInfo>>? targets = null)
    {
        var all = new Dictionary<string, string>(settings ?? []) { ["Api:BaseUrl"] = baseUrl };
        var context = SynchronizationContext.Current;
        Host = new HeadlessHost(TestServices.InMemory(Web, Log, all, Data.Path, Preferences, video: Players, ar: Device, screenSaver: ScreenSaver),
            width, height);
        SynchronizationContext.SetSynchronizationContext(context);
        OrvantaScenes.Register(App);
        Targets = targets ?? (_ => [new ImageTargetInfo("Private", "", 210), new ImageTargetInfo("Exclusive", "", 210), new ImageTargetInfo("Special", "", 210)]);
        // The AR scenes as the app builds them, reading their targets from the test.
        foreach (var name in new[] { SceneNames.Private, SceneNames.Exclusive, SceneNames.Special })
            App.Scenes.Register(name, scene =>
            {
                ArSceneBuilder.Build(scene);
                scene.Root.GetComponent<ArScene>()!.targets = Targets;
            });
        App.Scenes.Register(SceneNames.Menu, _ => { });
        App.Scenes.LoadNow(SceneNames.Login);
    }

    public HeadlessHost Host { get; }
    public App App => Host.App;
    public HttpWebClient Web { get; } = new();
    public MemoryPreferences Preferences { get; } = new();
    public MemoryLogSink Log { get; } = new();
    public TempDirectory Data { get; } = new("orvanta-ar");
    public RecordingPlayers Players { get; } = new();
    public MemoryArDevice Device { get; } = new();
    public CountingScreenSaver ScreenSaver { get; } = new();
    public Func<DeviceServices, IReadOnlyList<ImageTargetInfo>> Targets { get; }

    public Database Db => Database.Instance(App)!;

    /// <summary>Signs a user in as a login would.</summary>
    public User SignIn(int roleId, string? group, Action<User>? fill = null)
    {
        var user = new User { id = 7, auth_token = "tok", role_id = roleId, group_zu = group, name = "Corretora Horizonte" };
        fill?.Invoke(user);
        Db.userData = new UserData { response = true, user = user };
        return user;
    }

    /// <summary>Opens an AR scene and runs its first frame.</summary>
    public ArScene Open(string scene)
    {
        App.Scenes.LoadNow(scene);
        Host.Step();
        return App.Scenes.Current!.Root.GetComponent<ArScene>()!;
    }

    public Element Get(string path) => Host.Get(path);

    public IReadOnlyList<string> Errors => Log.At(LogLevel.Error);

    public void Dispose()
    {
        Host.Dispose();
        Web.Dispose();
        Data.Dispose();
    }
}
