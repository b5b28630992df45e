/*
 * Checks what entering and leaving an animator state causes: a newly drawn idle index, and the
 * seasonal character's sack being held or dropped. The first two tests pass a ScriptedRandom where
 * a Random is expected, so they can assert the drawn values as well as the bounds asked for. One
 * attaches animBehavior to a bare animator; the other reaches the same effect through the layer
 * that Comemoracoes builds. The last test moves frame time across the drop event.
 */
using Orvanta.Platform.Animation;

namespace Orvanta.Tests.Notifications.Celebrations;

/// <summary>The random idle index of a state, and the seasonal character's sack, dropped by the Christmas state's event.</summary>
public sealed class IdleVariationTests
{
    /// <summary>Hands out the given numbers in turn and records the bounds it was asked for.</summary>
    private sealed class ScriptedRandom(params int[] values) : Random
    {
        private int _next;
        public List<(int Min, int Max)> Asked { get; } = [];

        public override int Next(int minValue, int maxValue)
        {
            Asked.Add((minValue, maxValue));
            // The index wraps, so a draw beyond the scripted values starts again at the first one
            // instead of throwing.
            return values[_next++ % values.Length];
        }
    }

    [Fact]
    public void The_index_is_drawn_from_0_to_4_on_entering_and_on_leaving_its_state_only()
    {
        using var stage = new CelebrationStage();
        var animator = stage.Layer.Popups.AddChild("Test").AddComponent<Animator>();
        foreach (var name in new[] { "Idle", "Other", "Third" }) animator.AddState(name);
        var random = new ScriptedRandom(3, 4, 1);
        animBehavior.Attach(animator, "Idle", random);

        // Nothing is drawn here, because this neither enters nor leaves Idle, the one state the
        // behaviour is attached to.
        animator.Play("Other");
        Assert.Empty(random.Asked);
        animator.Play("Idle");
        Assert.Equal(3, animator.GetInteger(CelebrationKinds.IdleIndexParameter));
        animator.Play("Third");
        Assert.Equal(4, animator.GetInteger(CelebrationKinds.IdleIndexParameter));
        animator.Play("Other");
        // The upper bound is exclusive, so (0, 5) gives 0 to 4. The two entries are the arrival in
        // Idle and the departure from it; moving from Third to Other adds none, and the scripted 1
        // stays undrawn.
        Assert.Equal([(0, 5), (0, 5)], random.Asked);
    }

    [Fact]
    public void Closing_the_Christmas_card_leaves_its_state_and_draws_a_new_index()
    {
        var random = new ScriptedRandom(2, 0);
        using var stage = new CelebrationStage();
        var layer = Comemoracoes.Build(stage.App.Scenes.Current!.Root, random);
        layer.ShowAnimation(CelebrationKinds.Christmas);
        Assert.Equal(2, layer.Animator.GetInteger(CelebrationKinds.IdleIndexParameter));
        layer.StopAnimations();
        // Showing the card enters its state and takes the 2; stopping leaves it and takes the 0.
        Assert.Equal(2, random.Asked.Count);
        Assert.Equal(0, layer.Animator.GetInteger(CelebrationKinds.IdleIndexParameter));
    }

    [Fact]
    public void The_seasonal_character_drops_its_sack_at_the_event_and_holds_it_again_next_time()
    {
        using var stage = new CelebrationStage();
        var santa = stage.Host.Get("Comemoracoes/Popups/" + CelebrationKinds.ChristmasState + "/Card/Arte/SeasonalCharacter")
            .GetComponent<SeasonalCharacter>()!;
        stage.Layer.ShowAnimation(CelebrationKinds.Christmas);
        // Stops 0.1 s short of the event; the next 0.2 s then end 0.1 s past it.
        stage.Host.Advance(CelebrationTimeline.DropSack - 0.1);
        Assert.False(santa.SackDropped);
        stage.Host.Advance(0.2);
        Assert.True(santa.SackDropped);

        stage.Layer.StopAnimations();
        stage.Layer.ShowAnimation(CelebrationKinds.Christmas);
        stage.Host.Advance(0.5);
        Assert.False(santa.SackDropped);
    }
}
