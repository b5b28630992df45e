namespace Orvanta.Platform.Rendering;

/// <summary>A picture drawn off screen: its PNG bytes and its size in pixels.</summary>
public sealed record CapturedPicture(byte[] Png, int Width, int Height);
