namespace Orvanta.Desktop.Tests;

/// <summary>
/// A test that records what the app plays through a PulseAudio null sink of its own. Skipped, with the reason,
/// when the programs are missing or the server cannot start on this machine (CI installs pulseaudio and
/// pulseaudio-utils, so there it runs).
/// </summary>
public sealed class AudioFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> Reason = new(() =>
    {
        if (AudioNullSink.MissingPrograms() is { } missing) return missing;
        if (Orvanta.Platform.Video.FfmpegTools.Find() == null) return "ffmpeg is not installed: the app cannot play its videos here (apt-get install ffmpeg)";
        using var sink = AudioNullSink.TryStart(out var reason);
        return sink == null ? reason : null;
    });

    public AudioFactAttribute()
    {
        if (Reason.Value is { } reason) Skip = reason;
    }
}
