/*
 * Runs buttons in a headless UI host and reads back their clicks, selection state and tint. Each
 * test builds its widgets in the callback given to UiHost.Create, then sends input through the
 * host's helpers, or queues raw events and calls Step to process them.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Input;
using Orvanta.Platform.Tests.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta.Platform.Tests.Widgets;

public sealed class ButtonTests
{
    [Fact]
    public void Clicks_by_label_and_not_while_disabled()
    {
        // Assigned inside the build callback, which has run by the time Create returns.
        Button button = null!;
        using var host = UiHost.Create(root =>
        {
            button = WidgetFactory.Button(root, "LoginButton", "Entrar");
            button.Rect.Center(400, 90);
        });
        var clicks = 0;
        button.OnClick += () => clicks++;

        host.ClickLabel("Entrar");
        // "Entrar" is the caption and "LoginButton" the element name; the count of 2 shows that
        // ClickLabel accepts either.
        host.ClickLabel("LoginButton");
        Assert.Equal(2, clicks);

        button.Interactable = false;
        host.Click("LoginButton");
        // Calling Click directly must respect Interactable as well, not just clicks sent through
        // the host.
        button.Click();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_press_that_leaves_the_button_does_not_click()
    {
        Button button = null!;
        using var host = UiHost.Create(root =>
        {
            button = WidgetFactory.Button(root, "Ok", "Ok");
            button.Rect.Center(200, 80);
        });
        var clicks = 0;
        button.OnClick += () => clicks++;
        host.Queue(InputEvent.Down(375, 667));
        // The press lands on the centred button; the release is 233 lower, well outside a button
        // only 80 high.
        host.Queue(InputEvent.Up(375, 900));
        host.Step();
        Assert.Equal(0, clicks);
        // The release must clear the pressed state even though it happens elsewhere, or the button
        // would look held down.
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Enter_and_space_click_the_focused_button_and_escape_is_left_to_the_app()
    {
        Button first = null!, second = null!;
        using var host = UiHost.Create(root =>
        {
            first = WidgetFactory.Button(root, "First", "Um");
            first.Rect.Center(300, 80, 0, 100);
            second = WidgetFactory.Button(root, "Second", "Dois");
            second.Rect.Center(300, 80, 0, -100);
        });
        var clicked = new List<string>();
        first.OnClick += () => clicked.Add("first");
        second.OnClick += () => clicked.Add("second");

        // Nothing is focused at first, so one Tab reaches the first button and another the second.
        host.Press(Key.Tab);
        host.Press(Key.Tab);
        Assert.Same(second, host.App.Input.Focused);
        host.Press(Key.Enter);
        host.Press(Key.Space);
        Assert.Equal(["second", "second"], clicked);
        // Returning false marks the key as not handled, so it can go on to the app.
        Assert.False(second.OnKey(Key.Escape, KeyModifiers.None));
    }

    [Fact]
    public void Hover_press_and_disabled_states_tint_the_graphic_over_frame_time()
    {
        Button button = null!;
        using var host = UiHost.Create(root =>
        {
            button = WidgetFactory.Button(root, "B", "B");
            button.Rect.Center(200, 80);
        });
        var image = (Image)button.TargetGraphic!;
        host.Queue(InputEvent.Move(375, 667));
        host.Step();
        Assert.Equal(SelectionState.Highlighted, button.State);
        host.Queue(InputEvent.Move(10, 10));
        host.Step();
        Assert.Equal(SelectionState.Normal, button.State);
        host.Queue(InputEvent.Down(375, 667));
        host.Step(0.05);
        Assert.Equal(SelectionState.Pressed, button.State);
        // The tint fades: after 0.05 s it is still on its way, and after 0.1 s in all it equals
        // the pressed colour exactly.
        Assert.NotEqual(button.Colors.Pressed, image.Tint);
        host.Step(0.05);
        Assert.Equal(button.Colors.Pressed, image.Tint);

        button.Interactable = false;
        host.Advance(0.2);
        Assert.Equal(button.Colors.Disabled, image.Tint);
    }

    [Fact]
    public void A_cloned_button_has_its_own_graphic_and_listeners()
    {
        Button template = null!;
        Element list = null!;
        using var host = UiHost.Create(root =>
        {
            list = root.AddChild("List");
            list.Rect.Stretch();
            template = WidgetFactory.Button(list, "Row", "Linha");
            template.Rect.Center(300, 80);
        });
        var templateClicks = 0;
        template.OnClick += () => templateClicks++;
        // Cloned after the listener was added, so a listener carried over to the copy would show
        // up in templateClicks.
        var copy = template.Element.Clone(list, "Copy").GetComponent<Button>()!;
        // Both rows have the caption "Linha"; hiding the template leaves the copy as the one to
        // click.
        template.Element.SetActive(false);
        var copyClicks = 0;
        copy.OnClick += () => copyClicks++;

        // The reference must point into the copy's own tree, or hovering the copy would tint the
        // template.
        Assert.Same(copy.Element.GetComponent<Image>(), copy.TargetGraphic);
        host.ClickLabel("Linha");
        Assert.Equal((0, 1), (templateClicks, copyClicks));
    }
}
