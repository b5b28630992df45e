using System.Globalization;
using Orvanta.Platform.Ar;
using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>The augmented-reality settings: where the target set lives and where the camera's picture comes from.</summary>
public static class ArSettings
{
    /// <summary>The target set's description, relative to the bundled assets and to the data folder.</summary>
    public const string DatabaseXmlKey = ArSettingKeys.DatabaseXml;
    public const string DatabaseXmlDefault = ArSettingKeys.DefaultDatabaseXml;

    /// <summary>The target set's archive of pictures, relative like the description.</summary>
    public const string DatabaseDataKey = ArSettingKeys.DatabaseData;
    public const string DatabaseDataDefault = ArSettingKeys.DefaultDatabaseData;

    public const string CameraIndexKey = ArSettingKeys.CameraIndex;

    /// <summary>A picture or video file to use as the camera's picture.</summary>
    public const string FileSourceKey = ArSettingKeys.FileSource;

    /// <summary>The folder of the files bundled beside the app.</summary>
    public static string StreamingAssets => Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    /// <summary>The two files of the target set, relative paths: the archive, then the description.</summary>
    public static List<string> DatabaseFiles(DeviceServices services) =>
        [services.Setting(DatabaseDataKey, DatabaseDataDefault), services.Setting(DatabaseXmlKey, DatabaseXmlDefault)];

    /// <summary>The camera to open (/dev/videoN); a negative index opens none, so that the file source is used.</summary>
    public static int CameraIndex(DeviceServices services) =>
        int.TryParse(services.Setting(CameraIndexKey, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : 0;

    public static string FileSource(DeviceServices services) => services.Setting(FileSourceKey);
}
