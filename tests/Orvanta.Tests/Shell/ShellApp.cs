using Orvanta.Platform.Core;

namespace Orvanta.Tests.Shell;

/// <summary>A test app with a signed-in main-population user and helpers to add elements to the open scene.</summary>
internal static class ShellApp
{
    public const string NoServer = "http://127.0.0.1:9/api/";

    public static TestApp SignedIn(int role, int group = 0, int extratoId = 0,
        Action<TestApp.SceneRegistry>? scenes = null)
    {
        var app = new TestApp(NoServer, scenes);
        app.SignIn(7, "token", role);
        app.Db.groupID = group;
        app.Db.extratoID = extratoId;
        return app;
    }

    public static Element Root(this TestApp app) => app.App.Scenes.Current!.Root;

    /// <summary>A child of <paramref name="parent"/> that starts hidden, so its components wake when it is shown.</summary>
    public static Element Hidden(this Element parent, string name)
    {
        var e = parent.AddChild(name);
        e.SetActive(false);
        return e;
    }

    public static T Add<T>(this Element parent, string name) where T : Component, new() =>
        parent.AddChild(name).AddComponent<T>();
}
