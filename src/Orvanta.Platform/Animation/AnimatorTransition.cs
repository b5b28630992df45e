namespace Orvanta.Platform.Animation;

/// <summary>
/// A way into a state: from a given state (or, with a null <see cref="From"/>, from any state) when all
/// conditions hold. Triggers it tests are used up when it fires. A transition without a trigger does not
/// re-enter the state it leads to.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, IReadOnlyList<AnimatorCondition> Conditions);
