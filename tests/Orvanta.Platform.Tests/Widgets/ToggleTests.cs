/*
 * Checks that grouped toggles exclude each other and that the silent setter skips the change
 * event. Toggles are operated by click or keyboard through a headless host, and the tests compare
 * IsOn, the visibility of the mark and the events raised.
 */
using Orvanta.Platform.Input;
using Orvanta.Platform.Tests.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta.Platform.Tests.Widgets;

public sealed class ToggleTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_group_keeps_at_most_one_on(bool allowSwitchOff)
    {
        Toggle a = null!, b = null!, c = null!;
        ToggleGroup group = null!;
        using var host = UiHost.Create(root =>
        {
            group = root.AddComponent<ToggleGroup>();
            group.AllowSwitchOff = allowSwitchOff;
            a = WidgetFactory.Toggle(root, "A", "Mensal", isOn: true);
            b = WidgetFactory.Toggle(root, "B", "Trimestral");
            c = WidgetFactory.Toggle(root, "C", "Anual");
            a.Rect.Center(300, 60, 0, 200);
            b.Rect.Center(300, 60, 0, 0);
            c.Rect.Center(300, 60, 0, -200);
            // A is already on when it joins the group, so the first click on B has something to
            // switch off.
            a.Group = b.Group = c.Group = group;
        });
        var changes = new List<string>();
        a.OnValueChanged += v => changes.Add("A" + v);
        b.OnValueChanged += v => changes.Add("B" + v);

        host.Click("B");
        Assert.Equal((false, true, false), (a.IsOn, b.IsOn, c.IsOn));
        // The toggle that goes off reports before the one that comes on.
        Assert.Equal(["AFalse", "BTrue"], changes);
        Assert.True(b.Graphic!.ActiveSelf);
        Assert.False(a.Graphic!.ActiveSelf);

        host.Click("B");
        // Clicking the lit toggle turns it off only if the group allows none to be on; otherwise
        // it stays on. The count below therefore accepts zero or one.
        Assert.Equal(!allowSwitchOff, b.IsOn);
        Assert.True(group.ActiveToggles().Count() <= 1);
    }

    [Fact]
    public void The_silent_setter_changes_the_look_without_telling_anyone()
    {
        Toggle t = null!;
        using var host = UiHost.Create(root =>
        {
            t = WidgetFactory.Toggle(root, "Remember", "Lembrar");
            t.Rect.Center(300, 60);
        });
        var told = 0;
        t.OnValueChanged += _ => told++;
        t.SetIsOnWithoutNotify(true);
        Assert.True(t.IsOn && t.Graphic!.ActiveSelf);
        Assert.Equal(0, told);
        // Tab focuses the screen's only toggle and Space flips it from on to off, which gives the
        // single notification counted.
        host.Press(Key.Tab);
        host.Press(Key.Space);
        Assert.False(t.IsOn);
        Assert.Equal(1, told);
    }
}
