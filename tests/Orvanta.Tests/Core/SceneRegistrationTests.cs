/*
 * Opens each scene named in SceneNames in its own headless host, against a demo server shared by
 * the class. A case registers the scenes, fills the database with a signed-in user, loads the
 * scene and steps two frames, then checks the current scene and the log.
 */
using System.Reflection;
using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Web;
using Orvanta.Tests.Login;

namespace Orvanta.Tests.Core;

/// <summary>Every scene name the app opens is one the real app registers, and it opens under the headless host.</summary>
public sealed class SceneRegistrationTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    /// <summary>
    /// Reflection turns each new constant into a case by itself. GetRawConstantValue throws on a
    /// field that is not a constant.
    /// </summary>
    public static TheoryData<string> Names() =>
        [.. typeof(SceneNames).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetRawConstantValue()!)];

    [Theory]
    [MemberData(nameof(Names))]
    public void Scene_name_is_registered_and_opens(string name)
    {
        var log = new MemoryLogSink();
        using var web = new HttpWebClient();
        using var host = new HeadlessHost(TestServices.InMemory(web, log, new Dictionary<string, string> { ["Api:BaseUrl"] = server.BaseUrl }));
        var app = host.App;
        OrvantaScenes.Register(app);

        Assert.True(app.Scenes.Exists(name), name + " is opened by the app but not registered");
        // Filled before LoadNow so the scene already finds a user and access level when it opens.
        var db = Database.Instance(app)!;
        db.userData = new UserData { response = true, user = new User { id = 57, auth_token = "tok", role_id = 2, name = "Ana" } };
        db.exUser = new ExUser { id = 77 };
        db.accessLevel = AccessLevels.Executivo;
        db.extratoStats = AccessLevels.Executivo;

        app.Scenes.LoadNow(name);
        host.Step(0.1);
        host.Step(0.1);

        Assert.Equal(name, app.Scenes.Current?.Name);
        // Catches failures that were logged as errors rather than thrown.
        Assert.Empty(log.At(LogLevel.Error));
    }
}
