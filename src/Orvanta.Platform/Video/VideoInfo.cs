namespace Orvanta.Platform.Video;

/// <summary>What the probe found: the picture size, the rate, the length and whether there is sound.</summary>
public sealed record VideoInfo(int Width, int Height, double FrameRate, long FrameCount, bool HasAudio)
{
    public const int MaxWidth = 1280;
    public const int MaxHeight = 720;

    /// <summary>The decoded size: the picture fitted inside 1280×720, aspect kept, even sides.</summary>
    public (int Width, int Height) OutputSize
    {
        get
        {
            var scale = Math.Min(1.0, Math.Min((double)MaxWidth / Width, (double)MaxHeight / Height));
            var w = Math.Max(2, (int)Math.Round(Width * scale / 2) * 2);
            var h = Math.Max(2, (int)Math.Round(Height * scale / 2) * 2);
            return (w, h);
        }
    }
}
