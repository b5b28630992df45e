namespace Orvanta.Platform.Device;

public enum ScreenOrientation { Portrait, LandscapeLeft }

/// <summary>Facts and switches of the device the app runs on.</summary>
public interface IDeviceInfo
{
    string AppVersion { get; }
    bool KeepAwake { get; set; }
    ScreenOrientation Orientation { get; set; }
}
