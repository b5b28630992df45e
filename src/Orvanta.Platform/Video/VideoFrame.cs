using System.Runtime.InteropServices;

namespace Orvanta.Platform.Video;

/// <summary>One decoded picture: RGBA pixels in memory that never moves, so a picture can be drawn from it without a copy.</summary>
internal sealed class VideoFrame
{
    public VideoFrame(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = GC.AllocateUninitializedArray<byte>(width * height * 4, pinned: true);
        Address = Marshal.UnsafeAddrOfPinnedArrayElement(Pixels, 0);
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public IntPtr Address { get; }

    /// <summary>The frame's number in the video, from 0.</summary>
    public long Index { get; set; }
}
