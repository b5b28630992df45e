using OpenCvSharp;
using Orvanta.Platform.Ar;
using Orvanta.Platform.Logging;

namespace Orvanta.Platform.Linux.Ar;

/// <summary>
/// Camera sessions through OpenCV: the V4L2 camera of the settings, or the named picture or video file
/// when the camera cannot be opened. What a session's options name wins over the device's settings.
/// </summary>
public sealed class OpenCvArDevice(int cameraIndex = 0, string fileSource = "", Log? log = null) : IArDevice
{
    private readonly Log _log = log ?? Log.None;
    private readonly Lazy<string?> _unavailable = new(Probe);

    public int CameraIndex { get; } = cameraIndex;
    public string FileSource { get; } = fileSource;

    public string? Unavailable => _unavailable.Value;

    public IArSession Start(ArSessionOptions options)
    {
        if (Unavailable is { } reason) throw new InvalidOperationException(reason);
        var effective = options with
        {
            CameraIndex = options.CameraIndex != 0 ? options.CameraIndex : CameraIndex,
            FileSource = Resolve(string.IsNullOrWhiteSpace(options.FileSource) ? FileSource : options.FileSource),
        };
        return new OpenCvArSession(effective, _log);
    }

    /// <summary>A relative file is looked for in the working folder first, then beside the app.</summary>
    private static string Resolve(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path) || File.Exists(path)) return path;
        var besideApp = Path.Combine(AppContext.BaseDirectory, path);
        return File.Exists(besideApp) ? besideApp : path;
    }

    private static string? Probe()
    {
        try
        {
            _ = Cv2.GetVersionString();
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or BadImageFormatException or EntryPointNotFoundException)
        {
            return "Realidade aumentada indisponível: a biblioteca OpenCV não carregou (" + e.GetBaseException().Message + ").";
        }
    }
}
