/*
 * Presses keys on a headless app and watches what AndroidBackButton does in each of its three
 * modes: swapping panels, opening a scene or clicking a button. Every test builds its widgets
 * under the scene root, sets backType and the fields that mode uses, and then presses Escape,
 * which stands for the back key.
 */
using Orvanta.Platform.Animation;
using Orvanta.Platform.Input;
using Orvanta.Platform.Widgets;

namespace Orvanta.Tests.Shell;

/// <summary>The device's back key on a screen: panels, scene and button.</summary>
public sealed class BackKeyTests
{
    [Fact]
    public void Panel_screen_swaps_its_panels_and_sends_open_and_close_on_each_press()
    {
        using var app = ShellApp.SignedIn(role: 2);
        var list = app.Root().AddChild("List");
        var detail = app.Root().Hidden("Detail");
        var opening = app.Root().Add<Animator>("Opening");
        var closing = app.Root().Add<Animator>("Closing");
        var back = app.Root().Add<AndroidBackButton>("Back");
        back.backType = AndroidBackButton.BackType.Panel;
        back.panelSwitch = [list, detail];
        back.ToOpen = [opening];
        back.ToClose = [closing];
        // The same switch on a hidden screen must not act, or the panels would flip twice.
        var hiddenBack = app.Root().Hidden("Other screen").AddComponent<AndroidBackButton>();
        hiddenBack.panelSwitch = [list, detail];

        // One frame without a key press: the panels must keep their starting state until then.
        app.Host.Step();
        Assert.Equal((true, false), (list.ActiveSelf, detail.ActiveSelf));

        app.Host.Press(Key.Escape);
        Assert.Equal((false, true), (list.ActiveSelf, detail.ActiveSelf));
        // The two lists get different triggers: animators in ToOpen receive "Open" and those in
        // ToClose receive "Close", not both.
        Assert.True(opening.IsTriggerSet("Open"));
        Assert.True(closing.IsTriggerSet("Close"));
        Assert.False(opening.IsTriggerSet("Close"));

        // Another key leaves the panels as they are.
        app.Host.Press(Key.Enter);
        Assert.Equal((false, true), (list.ActiveSelf, detail.ActiveSelf));

        // A second press swaps them back, since the switch inverts each panel's state and has no
        // fixed target.
        app.Host.Press(Key.Escape);
        Assert.Equal((true, false), (list.ActiveSelf, detail.ActiveSelf));
    }

    /// <summary>
    /// In this mode sceneToGo names the target, and the scene has already changed when Press
    /// returns.
    /// </summary>
    [Fact]
    public void Scene_screen_opens_its_scene_when_the_key_goes_down()
    {
        using var app = ShellApp.SignedIn(role: 1);
        var back = app.Root().Add<AndroidBackButton>("Back");
        back.backType = AndroidBackButton.BackType.Scene;
        back.sceneToGo = "menu";

        app.Host.Step();
        Assert.Equal("Login", app.SceneName);

        app.Host.Press(Key.Escape);
        Assert.Equal("menu", app.SceneName);
    }

    /// <summary>
    /// A disabled button must not be clickable through the back key either: one press gives one
    /// click when it is interactable and none when it is not.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Button_screen_clicks_its_button_as_a_tap_would(bool interactable, int clicks)
    {
        using var app = ShellApp.SignedIn(role: 1);
        var button = app.Root().Add<Button>("Voltar");
        button.Interactable = interactable;
        var count = 0;
        button.OnClick += () => count++;
        var back = app.Root().Add<AndroidBackButton>("Back");
        back.backType = AndroidBackButton.BackType.ButtonAction;
        back.buttonAction = button;

        app.Host.Press(Key.Escape);

        Assert.Equal(clicks, count);
    }
}
