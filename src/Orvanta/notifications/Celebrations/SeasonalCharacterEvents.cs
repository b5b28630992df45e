using Orvanta.Platform.Animation;
using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// The animation event of the Christmas state: once the state's time passes <see cref="EventTime"/>,
/// <see cref="OnDropSack"/> tells the seasonal character to drop its sack. Put on the Christmas content.
/// </summary>
public sealed class SeasonalCharacterEvents : Component
{
    private float _last = float.NegativeInfinity;

    public Animator? Animator { get; set; }

    public float EventTime { get; set; } = CelebrationTimeline.DropSack;

    public override void OnEnable() => _last = float.NegativeInfinity;

    public override void Update()
    {
        if (Animator is not { CurrentState: CelebrationKinds.ChristmasState } a) return;
        var t = a.StateTime;
        if (t < _last) _last = float.NegativeInfinity; // the state started again
        if (_last < EventTime && t >= EventTime) OnDropSack();
        _last = t;
    }

    /// <summary>Finds the seasonal character on screen and has it drop its sack.</summary>
    public void OnDropSack()
    {
        foreach (var character in App.FindAll<SeasonalCharacter>(includeInactive: false))
            if (character.IsActiveAndEnabled) character.DropSack();
    }
}
