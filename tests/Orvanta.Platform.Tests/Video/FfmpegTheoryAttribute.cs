using Orvanta.Platform.Video;

namespace Orvanta.Platform.Tests.Video;

/// <summary>A table of cases that decode with the real ffmpeg; skipped, with the reason, only on a machine without it.</summary>
public sealed class FfmpegTheoryAttribute : TheoryAttribute
{
    public FfmpegTheoryAttribute()
    {
        if (FfmpegTools.Find() == null) Skip = "ffmpeg is not installed: videos cannot be decoded here (apt-get install ffmpeg)";
    }
}
