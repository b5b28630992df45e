using Orvanta.Platform.Video;

namespace Orvanta.Platform.Tests.Video;

/// <summary>A test that decodes with the real ffmpeg; skipped, with the reason, only on a machine without it (CI installs it).</summary>
public sealed class FfmpegFactAttribute : FactAttribute
{
    public FfmpegFactAttribute()
    {
        if (FfmpegTools.Find() == null) Skip = "ffmpeg is not installed: videos cannot be decoded here (apt-get install ffmpeg)";
    }
}
