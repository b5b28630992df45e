namespace Orvanta.Platform.Device;

/// <summary>Where a position came from, so that the screen can say so.</summary>
public enum LocationSource
{
    /// <summary>No position is known.</summary>
    None,

    /// <summary>The desktop's location service.</summary>
    Desktop,

    /// <summary>The fixed position of the settings.</summary>
    Setting,
}
