namespace Orvanta;

/// <summary>The timing of a celebration, in seconds from the start of its state; everything stands still after <see cref="End"/>.</summary>
public static class CelebrationTimeline
{
    /// <summary>The card rises and grows into place.</summary>
    public const float CardIn = 0.5f;

    /// <summary>The picture's own entrance (balloons rising, the badge turning in).</summary>
    public const float ArtIn = 1.6f;

    /// <summary>The last confetti has landed and faded.</summary>
    public const float ConfettiEnd = 3.6f;

    /// <summary>The seasonal character drops its sack.</summary>
    public const float DropSack = 1.3f;

    /// <summary>The end of every celebration state: after it the screen is still and draws nothing.</summary>
    public const float End = 4.2f;
}
