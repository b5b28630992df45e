/*
 * Follows the choice of an AR scene from the menu to the scene itself. Opening the selection
 * screen stores the scene of a brokerage's group and leaves through the loading scene; an
 * executive picks the group by button, and a group without a scene gets a message. Menu builds the
 * app for each case, and SignIn must come before Open, which decides by the user's role and group.
 */
namespace Orvanta.Tests.Ar;

public sealed class ArSelectionScreenTests
{
    /// <summary>
    /// The screen is caught by the menu's builder, which runs inside LoadNow, so it is set by the
    /// time the method returns. The caller disposes the app.
    /// </summary>
    private static (TestApp App, OpenRASelectionScreen Screen) Menu()
    {
        OpenRASelectionScreen? screen = null;
        var app = new TestApp("http://127.0.0.1:9/api/");
        // The app's loading scene, a menu holding only the selection screen, and empty AR scenes.
        OrvantaScenes.Register(app.App);
        // Registered after OrvantaScenes.Register, so that these bare scenes take the place of the
        // real ones.
        app.App.Scenes.Register(SceneNames.Menu, scene => screen = ArSelectionBuilder.Build(scene.Root));
        foreach (var name in new[] { SceneNames.Private, SceneNames.Exclusive, SceneNames.Special })
            app.App.Scenes.Register(name, _ => { });
        app.App.Scenes.LoadNow(SceneNames.Menu);
        app.Host.Step();
        return (app, screen!);
    }

    [Theory]
    [InlineData("private", "Private")]
    [InlineData("exclusive", "Exclusive")]
    [InlineData("special", "Special")]
    public void A_brokerage_goes_through_the_loading_scene_to_its_groups_scene(string group, string scene)
    {
        var (app, screen) = Menu();
        using var _ = app;
        app.SignIn(3, "tok", RoleCodes.Brokerage, group);
        screen.Open();
        // The preference is written within Open itself; the change of scene follows on the next
        // step.
        Assert.Equal(scene, app.Preferences.GetString(SceneChanger.ScenePreference));
        Assert.True(screen.preload!.ActiveSelf);
        Assert.False(screen.Element.ActiveSelf);

        app.Host.Step();
        Assert.Equal(SceneNames.Load, app.SceneName);
        app.Host.Advance(1.9);
        Assert.Equal(SceneNames.Load, app.SceneName);
        // Still loading after 1.9 seconds and through after 2.1: the loading scene holds for about
        // two seconds.
        app.Host.Advance(0.2);
        Assert.Equal(scene, app.SceneName);
    }

    [Fact]
    public void An_executive_keeps_the_screen_and_chooses_a_group()
    {
        var (app, screen) = Menu();
        using var _ = app;
        app.SignIn(3, "tok", RoleCodes.Executive, "");
        screen.Open();
        app.Host.Step();
        Assert.True(screen.Element.ActiveSelf);
        Assert.True(screen.choices!.ActiveSelf);
        Assert.False(screen.preload!.ActiveSelf);
        Assert.Equal("", app.Preferences.GetString(SceneChanger.ScenePreference));

        app.Host.Click("ArSelection/Card/Choices/SpecialButton");
        Assert.Equal(SceneNames.Special, app.Preferences.GetString(SceneChanger.ScenePreference));
        app.Host.Step();
        Assert.Equal(SceneNames.Load, app.SceneName);
    }

    [Fact]
    public void A_brokerage_of_a_group_without_a_scene_is_told_so_and_the_stored_scene_stays()
    {
        var (app, screen) = Menu();
        using var _ = app;
        // Stored beforehand, so the check below can tell an untouched preference from one that was
        // cleared.
        app.Preferences.SetString(SceneChanger.ScenePreference, SceneNames.Exclusive);
        app.SignIn(3, "tok", RoleCodes.Brokerage, "global");
        screen.Open();
        app.Host.Step();
        Assert.True(screen.Element.ActiveSelf);
        Assert.True(screen.noGroup!.Element.ActiveSelf);
        Assert.False(screen.choices!.ActiveSelf);
        Assert.False(screen.preload!.ActiveSelf);
        Assert.Equal(SceneNames.Exclusive, app.Preferences.GetString(SceneChanger.ScenePreference));
        Assert.Equal(SceneNames.Menu, app.SceneName);

        app.Host.Click("ArSelection/Card/FecharButton");
        Assert.False(screen.Element.ActiveSelf);
    }
}
