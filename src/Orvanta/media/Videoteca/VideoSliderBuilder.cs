using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>Builds the position slider of the player panel: a track, its filled part and a round handle; press, drag and release reach the library.</summary>
public static class VideoSliderBuilder
{
    public static Slider Build(Element controls, Videoteca v)
    {
        var e = controls.AddChild("slider");
        e.Rect.PlaceTopLeft(128, 24, 750 - 128 - 128, 64);
        var hit = e.AddComponent<Image>();
        hit.Color = SKColors.Transparent;
        // Before the slider, so a press is known before the value it sets.
        var press = e.AddComponent<SliderPress>();
        press.onPress = v.StartDragSlider;
        press.onRelease = v.StopDragSlider;
        var slider = e.AddComponent<Slider>();
        slider.TargetGraphic = hit;
        slider.FocusRingCornerRadius = 32;

        var track = UiKit.Panel(e, "Track", Theme.Divider, 4);
        Bar(track);
        var fill = UiKit.Panel(e, "Fill", Theme.Blue, 4);
        Bar(fill);
        var handle = UiKit.Panel(e, "Handle", Theme.Blue, 18);
        handle.Rect.AnchorMin = handle.Rect.AnchorMax = new(0, 0.5f);
        handle.Rect.SizeDelta = new(36, 36);
        var handleImage = handle.GetComponent<Image>()!;
        handleImage.BorderColor = SKColors.White;
        handleImage.BorderWidth = 4;
        foreach (var part in new[] { track, fill, handle }) part.GetComponent<Image>()!.RaycastTarget = false;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = 0;
        slider.MaxValue = 0;
        slider.Interactable = false;
        slider.OnValueChanged += v.SliderChanged;
        return slider;
    }

    private static void Bar(Element e)
    {
        e.Rect.AnchorMin = new(0, 0.5f);
        e.Rect.AnchorMax = new(1, 0.5f);
        e.Rect.SizeDelta = new(0, 8);
    }
}
