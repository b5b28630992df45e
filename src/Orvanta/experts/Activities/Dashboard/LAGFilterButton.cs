using System.Numerics;
using Orvanta.Platform.Core;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The header of one filter group: a tap opens or closes the group's options, whose area grows or shrinks
/// to its height at a steady speed of the frame clock, up to <see cref="maxSize"/> (the options scroll
/// beyond it). A group starts closed.
/// </summary>
public class LAGFilterButton : Component
{
    /// <summary>How fast the options' area opens and closes, in interface units a second.</summary>
    public const float Speed = 1500;

    public required Image seta;
    public VectorIcon image_on = DashboardIcons.ChevronUp;
    public VectorIcon image_off = DashboardIcons.ChevronDown;
    public required Element itenScreen;
    /// <summary>The options inside the area, whose height is measured.</summary>
    public required Element content;
    public bool on;
    public float maxSize = 300;
    public float destSize;

    public bool Moving => on ? Height < destSize : Height > destSize;

    private float Height => itenScreen.Rect.SizeDelta.Y;

    public void onUpdate()
    {
        on = !on;
        if (on) itenScreen.SetActive(true);
        seta.Icon = on ? image_on : image_off;
        Measure();
        MarkDirty();
    }

    /// <summary>Aims an open group at its options' height again (after the options were rebuilt).</summary>
    public void Measure()
    {
        if (!on)
        {
            destSize = 0;
            return;
        }
        App.Layout();
        destSize = MathF.Min(content.Rect.Height, maxSize);
        if (Height > destSize) SetHeight(destSize);
    }

    public override void Update()
    {
        if (!Moving) return;
        var step = Speed * App.Clock.DeltaTime;
        var h = on ? MathF.Min(destSize, Height + step) : MathF.Max(destSize, Height - step);
        SetHeight(h);
        if (!on && h <= 0) itenScreen.SetActive(false);
    }

    private void SetHeight(float h)
    {
        itenScreen.Rect.SizeDelta = new Vector2(itenScreen.Rect.SizeDelta.X, h);
        MarkDirty();
    }
}
