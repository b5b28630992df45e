using Orvanta.Platform.Animation;

namespace Orvanta;

/// <summary>
/// Varies an idle animation at random: attached to a state of an animator, it sets the animator's
/// "indexAni" to a whole number from 0 to 4 (uniformly) when the state is entered and again when it is left.
/// </summary>
public sealed class animBehavior
{
    /// <summary>Idle variations run from 0 to this, excluded.</summary>
    public const int Variations = 5;

    private readonly Animator _animator;
    private readonly Random _random;
    private string? _previous;

    private animBehavior(Animator animator, string state, Random random)
    {
        _animator = animator;
        _random = random;
        State = state;
        _previous = animator.CurrentState;
    }

    public string State { get; }

    /// <summary>Attaches a behaviour to <paramref name="state"/> of <paramref name="animator"/>.</summary>
    public static animBehavior Attach(Animator animator, string state, Random random)
    {
        var behaviour = new animBehavior(animator, state, random);
        animator.StateEntered += behaviour.Entered;
        return behaviour;
    }

    public void OnStateEnter() => Pick();

    public void OnStateExit() => Pick();

    private void Entered(string name)
    {
        if (_previous == State) OnStateExit();
        if (name == State) OnStateEnter();
        _previous = name;
    }

    private void Pick() => _animator.SetInteger(CelebrationKinds.IdleIndexParameter, _random.Next(0, Variations));
}
