/*
 * Checks that a slider turns pointer and key input into whole values, and that a spinner asks for
 * a redraw only when it steps. Each test builds its own host and drives it with queued input or
 * simulated time.
 */
using Orvanta.Platform.Input;
using Orvanta.Platform.Tests.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta.Platform.Tests.Widgets;

public sealed class SliderAndSpinnerTests
{
    [Fact]
    public void A_slider_takes_whole_values_from_presses_drags_and_keys()
    {
        Slider slider = null!;
        using var host = UiHost.Create(root =>
        {
            slider = WidgetFactory.Panel(root, "Slider", SkiaSharp.SKColors.LightGray).Element.AddComponent<Slider>();
            slider.Rect.PlaceTopLeft(100, 600, 500, 40);
            var fill = WidgetFactory.Panel(slider.Element, "Fill", SkiaSharp.SKColors.Blue);
            fill.Rect.Stretch();
            slider.FillRect = fill.Element;
            slider.MinValue = 0;
            slider.MaxValue = 10;
            slider.WholeNumbers = true;
        });
        var values = new List<float>();
        slider.OnValueChanged += values.Add;

        // The slider spans x 100 to 600, so 32% along a range of 0 to 10 is 3.2, rounded to 3.
        host.Queue(InputEvent.Down(100 + 500 * 0.32f, 620));
        host.Queue(InputEvent.Up(100 + 500 * 0.32f, 620));
        host.Step();
        Assert.Equal(3, slider.Value);
        host.Drag(100 + 500 * 0.32f, 620, 100 + 500 * 0.8f, 620);
        Assert.Equal(8, slider.Value);
        Assert.Equal(0.8f, slider.FillRect!.Rect.AnchorMax.X, 4);
        // From 8, two presses reach the maximum of 10 and the third changes nothing.
        host.Press(Key.Right);
        host.Press(Key.Right);
        host.Press(Key.Right);
        Assert.Equal(10, slider.Value);
        // Values only rise in this test, so a repeat would mean a notification without a change.
        Assert.Equal(values.Distinct(), values);
        slider.SetValueWithoutNotify(1);
        Assert.Equal(10, values[^1]);
    }

    [Fact]
    public void A_spinner_steps_every_tenth_of_a_second_and_redraws_only_then()
    {
        Spinner spinner = null!;
        using var host = UiHost.Create(root =>
        {
            spinner = root.AddChild("Spinner").AddComponent<Spinner>();
            spinner.Rect.Center(80, 80);
        });
        using (host.Snapshot()) { }
        var start = spinner.Step;
        host.Step(0.06);
        Assert.False(host.App.NeedsRedraw);
        // 0.06 + 0.04 s completes one tenth, hence one step. The further second adds ten, and the
        // modulo covers wrapping past the last step.
        host.Step(0.04);
        Assert.True(host.App.NeedsRedraw);
        Assert.Equal((start + 1) % spinner.Steps, spinner.Step);
        host.Advance(1.0, 0.05);
        Assert.Equal((start + 11) % spinner.Steps, spinner.Step);
    }
}
