using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>A rectangle whose height is changed step by step: successive <see cref="Increase"/> calls add up.</summary>
public sealed class Change_size : Component
{
    /// <summary>The current width and height, first read when the component is made.</summary>
    public float val_orignx;
    public float val_origny;

    public override void OnAwake()
    {
        val_orignx = Element.Rect.SizeDelta.X;
        val_origny = RectHeight.Height(Element);
    }

    /// <summary>Grows the height by <paramref name="value"/> (shrinks it when negative).</summary>
    public void Increase(float value)
    {
        RectHeight.SetSize(Element, val_orignx, val_origny + value);
        val_origny += value;
    }
}
