namespace Orvanta.Platform.Ar;

/// <summary>The deployment settings of the camera and its target set, with their defaults.</summary>
public static class ArSettingKeys
{
    /// <summary>The camera to open (index of /dev/videoN); a negative index opens no camera.</summary>
    public const string CameraIndex = "Ar:CameraIndex";

    /// <summary>A picture or video file to use as the camera's picture when the camera cannot be opened.</summary>
    public const string FileSource = "Ar:FileSource";

    /// <summary>The target set's description, relative to the streaming assets or the data folder.</summary>
    public const string DatabaseXml = "Ar:DatabaseXml";

    /// <summary>The archive holding the target set's pictures.</summary>
    public const string DatabaseData = "Ar:DatabaseData";

    public const string DefaultDatabaseXml = "ar/OrvantaTargets.xml";
    public const string DefaultDatabaseData = "ar/OrvantaTargets.dat";
}
