/*
 * Checks how SceneChanger moves between scenes: directly, by storing a name in the "scene"
 * preference, or by storing it and passing through "Load". Each test puts a changer into a scene
 * of a headless app, steps frames by hand and reads the preference and the current scene.
 */
namespace Orvanta.Tests.Core;

/// <summary>Scene changes by name, through the stored "scene" preference and the loading scene.</summary>
public sealed class SceneChangerTests
{
    private static SceneChanger Changer(TestApp app) => app.App.Scenes.Current!.Root.AddChild("Changer").AddComponent<SceneChanger>();

    [Theory]
    [InlineData("direct to the stored scene", "Private", "Private", "Private")]
    [InlineData("direct by name", "menu", "Private", "menu")]
    [InlineData("store only", "Special", "Special", "Login")]
    [InlineData("through Load", "Exclusive", "Exclusive", "Load")]
    public void Changer_opens_or_stores_scenes(string how, string scene, string storedAfter, string openedAfter)
    {
        using var app = new TestApp("http://127.0.0.1:9/api/");
        // A stored value that differs from the other rows' scenes: "menu" opened by name must
        // leave it as "Private".
        app.Preferences.SetString("scene", "Private");
        var changer = Changer(app);

        switch (how)
        {
            // Passes no name of its own, so the target can come only from the preference.
            case "direct to the stored scene": changer.ChangeSceneDirect(""); break;
            case "direct by name": changer.ChangeSceneDirect(scene); break;
            case "store only": changer.ChangeScene(scene); break;
            default: changer.ChangeLOADScene(scene); break;
        }
        app.Host.Step();

        Assert.Equal(storedAfter, app.Preferences.GetString("scene"));
        Assert.Equal(openedAfter, app.SceneName);
    }

    [Fact]
    public void Automatic_change_waits_two_seconds_of_frame_time_after_start()
    {
        // Registers a "Load" scene holding just a changer that starts by itself.
        using var app = new TestApp("http://127.0.0.1:9/api/", scenes => scenes.Add("Load", s =>
        {
            var changer = s.Root.AddComponent<SceneChanger>();
            changer._autoStart = true;
        }));
        app.Preferences.SetString("scene", "Special");
        app.App.Scenes.LoadNow("Load");

        app.Host.Step(0.5); // the screen starts in this frame
        // The starting frame does not count: 1.9 + 0.1 makes the two seconds. If its 0.5 counted,
        // 2.4 would have passed here and "Special" would already be open.
        app.Host.Advance(1.9);
        Assert.Equal("Load", app.SceneName);

        app.Host.Advance(0.1);
        Assert.Equal("Special", app.SceneName);
    }
}
