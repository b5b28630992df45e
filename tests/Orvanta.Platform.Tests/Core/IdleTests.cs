/*
 * Checks App.IdleTimeout, where null means nothing is due, 0 means a frame is wanted now, and a
 * positive number is the seconds left until a timer. Each test draws one frame to settle the host,
 * then adds a reason to wake and reads the timeout again.
 */
using Orvanta.Platform.Animation;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta.Platform.Tests.Core;

/// <summary>When a host may sleep between frames, and what ends the sleep.</summary>
public sealed class IdleTests
{
    /// <summary>One frame, then drawn as a window would draw it (a drawn picture is no longer due).</summary>
    private static void Frame(Hosting.HeadlessHost host)
    {
        host.Step();
        host.Snapshot().Dispose();
    }

    [Fact]
    public void A_still_screen_waits_for_input_or_its_next_timer()
    {
        using var host = UiHost.Create(root => root.AddChild("Panel").AddComponent<Image>());
        Frame(host);
        Assert.Null(host.App.IdleTimeout);

        host.App.Scheduler.AddDelayed(5, () => { });
        Assert.Equal(5, host.App.IdleTimeout!.Value, 3);
        // Five seconds less two leaves three. The picture is drawn before the check, as one still
        // due would ask for a frame at once.
        host.Advance(2);
        host.Snapshot().Dispose();
        Assert.Equal(3, host.App.IdleTimeout!.Value, 2);

        host.App.Invalidate();
        Assert.Equal(0, host.App.IdleTimeout);
    }

    [Fact]
    public void Animations_keep_frames_coming_until_they_end()
    {
        Spinner spinner = null!;
        Element panel = null!;
        using var host = UiHost.Create(root =>
        {
            panel = root.AddChild("Panel");
            panel.AddComponent<Image>();
            spinner = root.AddChild("Spinner").AddComponent<Spinner>();
        });
        Frame(host);
        // Between two of its steps the spinner draws nothing new, yet it needs the frames.
        Assert.Equal(0, host.App.IdleTimeout);
        spinner.Element.SetActive(false);
        Frame(host);
        Assert.Null(host.App.IdleTimeout);

        Tween.Move(panel, new System.Numerics.Vector2(0, 300), 0.5f);
        host.Step();
        Assert.Equal(0, host.App.IdleTimeout);
        // 0.6 seconds outlasts the 0.5 second tween, so nothing is moving when the last frame is
        // drawn.
        host.Advance(0.6);
        Frame(host);
        Assert.Null(host.App.IdleTimeout);
    }

    [Fact]
    public void Work_posted_from_another_thread_wakes_the_host()
    {
        using var host = UiHost.Create(root => root.AddChild("Panel"));
        Frame(host);
        var woken = 0;
        // Wake is called before any further Step, possibly on the posting thread, hence the
        // interlocked count. Join makes sure the post is complete before the count is read.
        host.App.MainLoop.Wake = () => Interlocked.Increment(ref woken);
        var ran = false;

        var poster = new Thread(() => host.App.MainLoop.Post(_ => ran = true, null));
        poster.Start();
        poster.Join();

        Assert.Equal(1, woken);
        // The posted work is due but has not run; the Step inside Frame runs it, after which the
        // host may sleep again.
        Assert.Equal(0, host.App.IdleTimeout);
        Frame(host);
        Assert.True(ran);
        Assert.Null(host.App.IdleTimeout);
    }
}
