/*
 * Drives an Animator on a headless host whose clock moves only when a test advances it, so
 * durations can be checked to a fraction of a frame. Panel builds the scene and the Closed and
 * Open states, and fills the two fields the tests work with, so it must be called first. The tests
 * cover triggers, conditions on parameters, and a single Tween outside the state machine.
 */
using System.Numerics;
using Orvanta.Platform.Animation;
using Orvanta.Platform.Core;
using Orvanta.Platform.Tests.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Platform.Tests.Animation;

public sealed class AnimatorTests
{
    private Element _panel = null!;
    private Animator _animator = null!;

    /// <summary>A panel that slides in from below and fades in on "Open", and back out and off on "Close".</summary>
    private Hosting.HeadlessHost Panel()
    {
        return UiHost.Create(root =>
        {
            var holder = root.AddChild("Holder");
            holder.Rect.Stretch();
            _panel = holder.AddChild("Panel");
            _panel.Rect.Stretch();
            _panel.AddComponent<Image>().Color = SKColors.White;
            _panel.AddComponent<CanvasGroup>();
            _animator = holder.AddComponent<Animator>();
            // DeactivateAtEnd keeps the panel active while it slides out; Open has to switch it on
            // again before its own tweens can be seen.
            _animator.AddState("Closed")
                .Move(_panel, new Vector2(0, -1334), 0.3f, Ease.InCubic)
                .Fade(_panel, 0, 0.3f)
                .DeactivateAtEnd(_panel);
            _animator.AddState("Open")
                .Active(_panel, true)
                .Move(_panel, Vector2.Zero, 0.3f)
                .Fade(_panel, 1, 0.3f);
            // With null as its source this transition can be taken from any state, while Close
            // below is tied to Open.
            _animator.AddTransition(null, "Open", "Open");
            _animator.AddTransition("Open", "Closed", "Close");
            _animator.DefaultState = "Closed";
        });
    }

    [Fact]
    public void A_trigger_tween_ends_exactly_after_its_duration()
    {
        using var host = Panel();
        // The default state is in force as soon as the host is made: the panel is already off and
        // at its end position, with no 0.3 second slide first.
        Assert.Equal("Closed", _animator.CurrentState);
        Assert.False(_panel.ActiveSelf);
        Assert.Equal(-1334, _panel.Rect.AnchoredPosition.Y);

        _animator.SetTrigger("Open");
        host.Advance(0.15);
        Assert.True(_panel.ActiveSelf);
        Assert.True(_animator.IsPlaying);
        Assert.InRange(_panel.Rect.AnchoredPosition.Y, -1333, -1);
        // Stops half a frame short of 0.3 seconds, where the tween must still be running; the next
        // half frame completes it. This catches an end that comes a frame early or late.
        host.Advance(0.15 - HostFrame / 2);
        Assert.True(_animator.IsPlaying);
        host.Advance(HostFrame / 2);
        Assert.False(_animator.IsPlaying);
        Assert.Equal(Vector2.Zero, _panel.Rect.AnchoredPosition);
        Assert.Equal(1, _panel.GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(_animator.IsTriggerSet("Open"));
    }

    private const double HostFrame = Hosting.HeadlessHost.FrameSeconds;

    [Fact]
    public void Close_only_leaves_from_open_and_switches_the_panel_off_at_the_end()
    {
        using var host = Panel();
        _animator.SetTrigger("Close");
        host.Step();
        Assert.Equal("Closed", _animator.CurrentState);
        Assert.False(_animator.IsPlaying);
        // Close found no transition from Closed. It is cleared so that it cannot take the panel
        // out of Open later in the test.
        _animator.ResetTrigger("Close");

        _animator.SetTrigger("Open");
        host.Advance(0.3);
        _animator.SetTrigger("Close");
        host.Advance(0.2);
        Assert.True(_panel.ActiveSelf);
        // 0.2 and 0.1 make up the full 0.3 seconds, and only then does the panel go off.
        host.Advance(0.1);
        Assert.False(_panel.ActiveSelf);
        Assert.Equal(0, _panel.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void Parameter_conditions_lead_between_states_without_re_entering()
    {
        using var host = Panel();
        _animator.AddState("Celebrate").Scale(_panel, new Vector2(1.2f, 1.2f), 0.2f);
        // Both conditions must hold, and the comparison is strict: two stars do not enter
        // Celebrate, three do.
        _animator.AddTransition(null, "Celebrate", AnimatorCondition.If("won"), AnimatorCondition.IntGreater("stars", 2));
        var entered = new List<string>();
        _animator.StateEntered += entered.Add;
        _animator.SetBool("won", true);
        _animator.SetInteger("stars", 2);
        host.Step();
        Assert.Empty(entered);
        _animator.SetInteger("stars", 3);
        // Goes well past the 0.2 second tween while both conditions stay true, so a state that
        // entered itself again would appear twice in the list.
        host.Advance(0.5);
        Assert.Equal(["Celebrate"], entered);
        Assert.Equal(new Vector2(1.2f, 1.2f), _panel.Rect.Scale);
    }

    [Fact]
    public void A_one_off_tween_runs_on_frame_time_and_reports_its_end()
    {
        using var host = Panel();
        // Snapping puts the panel at Open's end position at once, so the tween starts from x = 0
        // and is at 200 * 0.25 / 0.5 = 100 halfway.
        _animator.Play("Open", snap: true);
        var done = false;
        Tween.Move(_panel, new Vector2(200, 0), 0.5f, Ease.Linear, () => done = true);
        host.Advance(0.25);
        Assert.Equal(100, _panel.Rect.AnchoredPosition.X, 0);
        Assert.False(done);
        host.Advance(0.25);
        Assert.True(done);
        Assert.Equal(200, _panel.Rect.AnchoredPosition.X);
    }
}
