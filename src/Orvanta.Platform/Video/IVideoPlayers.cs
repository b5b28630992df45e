namespace Orvanta.Platform.Video;

/// <summary>Makes the players of a device: each screen that shows a video takes its own.</summary>
public interface IVideoPlayers
{
    IVideoPlayer Create();
}
