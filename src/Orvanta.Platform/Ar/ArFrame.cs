namespace Orvanta.Platform.Ar;

/// <summary>One picture from the camera: tightly packed RGBA rows, never changed once handed out.</summary>
public sealed class ArFrame
{
    public ArFrame(int width, int height, byte[] rgba, long sequence)
    {
        if (rgba.Length < width * height * 4) throw new ArgumentException("Too few pixels for the size", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
        Sequence = sequence;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    /// <summary>Counts the pictures of one session from 0, so a reader can tell a new picture from the last one.</summary>
    public long Sequence { get; }
}
