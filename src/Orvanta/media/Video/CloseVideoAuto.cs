using Orvanta.Platform.Core;
using Orvanta.Platform.Video;

namespace Orvanta;

/// <summary>A video panel that hides itself once its video has played and stopped.</summary>
public sealed class CloseVideoAuto : Component
{
    public IVideoPlayer? video;
    public bool isPlay;

    public override void OnEnable() => isPlay = false;

    public override void Update()
    {
        if (video == null) return;
        if (video.IsPlaying) isPlay = true;
        else if (isPlay) Element.SetActive(false);
    }
}
