using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// The picture handler of the augmented-reality scenes: besides showing and hiding the content, a found picture
/// asks its video to play and shows the card; a lost one pauses the video, and the card stays.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "The handler of a printed picture's found and lost news, named as the scenes know it.")]
public sealed class ArTargetEventHandler : DefaultTargetEventHandler
{
    public VideoController? video;
    public Element? canvases;

    public override void OnTrackingFound()
    {
        base.OnTrackingFound();
        video?.PlayVideo();
        canvases?.SetActive(true);
    }

    public override void OnTrackingLost()
    {
        base.OnTrackingLost();
        video?.StopVideo();
    }
}
