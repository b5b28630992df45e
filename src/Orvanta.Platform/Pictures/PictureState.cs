namespace Orvanta.Platform.Pictures;

/// <summary>What a <see cref="RemotePicture"/> shows now.</summary>
public enum PictureState
{
    /// <summary>No address: the placeholder.</summary>
    Empty,

    /// <summary>The placeholder while the picture is on its way.</summary>
    Loading,

    /// <summary>The picture.</summary>
    Shown,

    /// <summary>The placeholder, for good: the address was refused or the load failed.</summary>
    Failed,
}
