using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>Lays out a round gauge: the track and value rings, the needle with its hub, the figure below the hub.</summary>
internal static class CircleGaugeBuilder
{
    public readonly record struct Parts(Image Bar, RectTransform Needle, Text Text);

    public static T Build<T>(Element parent, string name, float x, float y, float size, Func<Parts, T> make) where T : Circle_follow
    {
        var box = parent.AddChild(name);
        box.Rect.PlaceTopLeft(x - size / 2, y - size / 2, size, size);
        var thickness = size * 0.1f;

        var track = Ring(box, "Track", Theme.Divider, thickness);
        track.FillAmount = CampaignGeometry.RingShare;
        var bar = Ring(box, "_bar", Theme.Good, thickness);

        var needle = UiKit.Panel(box, "_button", Theme.Ink, 4);
        needle.Rect.AnchorMin = needle.Rect.AnchorMax = new(0.5f, 0.5f);
        needle.Rect.Pivot = new(1, 0.5f);
        needle.Rect.AnchoredPosition = new(0, 0);
        needle.Rect.SizeDelta = new(size / 2 - thickness * 2, 8);
        needle.Rect.Rotation = CampaignGeometry.NeedleStart;
        needle.GetComponent<Image>()!.RaycastTarget = false;
        var hub = UiKit.Panel(box, "Hub", Theme.Ink, 12);
        hub.Rect.Center(24, 24);
        var dot = UiKit.Panel(hub, "Dot", Theme.Surface, 5);
        dot.Rect.Center(10, 10);

        var text = UiKit.Label(box, "porcento", "", size * 0.16f, FontWeight.Bold, Theme.Ink, Alignment.MiddleCenter);
        text.Wrap = false;
        text.RichText = false;
        text.AutoShrink = true;
        text.MinFontSize = size * 0.09f;
        // In the gap at the bottom, clear of the needle wherever it stands.
        text.Rect.Center(size * 0.42f, size * 0.17f, 0, -size * 0.37f);

        var gauge = box.AddComponent(make(new Parts(bar, needle.Rect, text)));
        gauge.Follow();
        return gauge;
    }

    /// <summary>A ring that starts at the bottom left and runs clockwise over the top to the bottom right.</summary>
    private static Image Ring(Element box, string name, SKColor color, float thickness)
    {
        var e = box.AddChild(name);
        e.Rect.Stretch();
        // The fill starts at the bottom; turning the ring a quarter of the gap clockwise moves it to the left end.
        e.Rect.Rotation = -45;
        var img = e.AddComponent<Image>();
        img.Color = color;
        img.RingThickness = thickness;
        img.FillMethod = FillMethod.Radial360;
        img.FillOrigin = FillOrigin.Bottom;
        img.FillClockwise = true;
        img.RoundCaps = true;
        img.RaycastTarget = false;
        return img;
    }
}
