namespace Orvanta.Platform.Input;

/// <summary>A pointer event as widgets see it: positions in interface units, y down (canvas space).</summary>
public sealed class PointerEvent
{
    public float X { get; init; }
    public float Y { get; init; }
    public float DeltaX { get; init; }
    public float DeltaY { get; init; }
    public float WheelY { get; init; }
    /// <summary>Set by a handler to stop the event going further up the tree.</summary>
    public bool Handled { get; set; }
}
