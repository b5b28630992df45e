using Orvanta.Platform.Video;

namespace Orvanta.Tests.Media.Video;

/// <summary>A test that plays with the real ffmpeg; skipped, with the reason, only on a machine without it (CI installs it).</summary>
public sealed class FfmpegFactAttribute : FactAttribute
{
    public FfmpegFactAttribute()
    {
        if (FfmpegTools.Find() == null) Skip = "ffmpeg is not installed: videos cannot be decoded here (apt-get install ffmpeg)";
    }
}

/// <summary>A table of cases that play with the real ffmpeg; skipped like <see cref="FfmpegFactAttribute"/>.</summary>
public sealed class FfmpegTheoryAttribute : TheoryAttribute
{
    public FfmpegTheoryAttribute()
    {
        if (FfmpegTools.Find() == null) Skip = "ffmpeg is not installed: videos cannot be decoded here (apt-get install ffmpeg)";
    }
}
