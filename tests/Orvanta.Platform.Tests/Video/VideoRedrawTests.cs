/*
 * Puts a playing video on a scene with a plain background and measures how much of the window is
 * painted for one new picture. Present returns the rectangles it drew, and their summed area must
 * stay close to that of the video view. The window is then compared with a full repaint, so a
 * small area cannot pass by leaving old pixels behind.
 */
using Orvanta.Platform.Video;
using Orvanta.Platform.Widgets;
using Orvanta.Testing;
using SkiaSharp;

namespace Orvanta.Platform.Tests.Video;

/// <summary>A playing video draws again only its own view for each new picture, never the whole screen.</summary>
public sealed class VideoRedrawTests
{
    [FfmpegFact]
    public void A_new_picture_redraws_only_the_view_that_shows_it()
    {
        using var rig = new PlayerRig();
        rig.Host.App.Scenes.Register("Player", scene =>
        {
            WidgetFactory.Panel(scene.Root, "Background", new SKColor(0xF4, 0xF6, 0xF9)).Rect.Stretch();
            var surface = scene.Root.AddChild("Surface");
            surface.Rect.PlaceTopLeft(40, 200, 320, 180);
            surface.AddComponent<VideoView>().Player = rig.Player;
        });
        rig.Host.App.Scenes.LoadNow("Player");
        rig.Player.Url = DemoVideos.Path("library-2.mp4");
        rig.Player.Play();
        Assert.True(rig.RunUntil(() => rig.Player.Frame >= 2));
        // The first drawing of the scene covers more than the video, so it is done here and kept
        // out of the measurement.
        rig.Host.Present();

        var frame = rig.Player.Frame;
        // Both are needed: a later frame number and a drawing request still waiting for Present.
        Assert.True(rig.RunUntil(() => rig.Player.Frame > frame && rig.Host.App.NeedsRedraw));
        var drawn = rig.Host.Present();

        var view = rig.Host.App.Scenes.Current!.Root.Find("Surface")!.Rect.ScreenRect;
        var scale = rig.Host.App.PixelsPerUnit;
        var area = drawn.Sum(r => (long)r.Width * r.Height);
        // The view may be exceeded by 40 units each way: 320 by 180 allows 360 by 220, or 79,200
        // square units, times the scale squared for pixels. The lower bound of 1 fails when
        // nothing was drawn.
        Assert.InRange(area, 1, (long)((view.Width + 40) * (view.Height + 40) * scale * scale));
        using var whole = rig.Host.Snapshot();
        Assert.True(whole.GetPixelSpan().SequenceEqual(rig.Host.Window.GetPixelSpan()), "the window differs from a whole repaint");
    }
}
