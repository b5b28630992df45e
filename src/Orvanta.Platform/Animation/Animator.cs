using Orvanta.Platform.Core;

namespace Orvanta.Platform.Animation;

/// <summary>
/// A small state machine of tweens. States are named (<see cref="AddState"/>); transitions lead into them
/// on triggers or on bool and int parameters (<see cref="AddTransition(string?, string, string)"/>). Each
/// frame it takes the first transition whose conditions hold, then advances the current state's tracks by
/// the frame clock's delta, so stepped test time reaches a state's end after exactly its duration.
/// The element holding the animator must be active for it to run.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private List<AnimatorTransition> _transitions = [];
    private HashSet<string> _triggers = new(StringComparer.Ordinal);
    private Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private AnimatorState? _current;
    private float _time;
    private bool _running;

    /// <summary>Entered (and snapped to its end) when the animator first runs, when set.</summary>
    public string? DefaultState { get; set; }

    public string? CurrentState => _current?.Name;

    /// <summary>True while the current state's tracks are still moving.</summary>
    public bool IsPlaying => _running;

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime => _time;

    /// <summary>Raised when a state is entered, and when its tracks have all ended.</summary>
    public event Action<string>? StateEntered;
    public event Action<string>? StateFinished;

    public IReadOnlyCollection<AnimatorState> States => _states.Values;

    public AnimatorState AddState(string name)
    {
        var state = new AnimatorState(name);
        _states[name] = state;
        return state;
    }

    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);

    /// <summary>From <paramref name="from"/> (null: any state) to <paramref name="to"/> on a trigger.</summary>
    public Animator AddTransition(string? from, string to, string trigger) =>
        AddTransition(from, to, AnimatorCondition.Trigger(trigger));

    public Animator AddTransition(string? from, string to, params AnimatorCondition[] conditions)
    {
        _transitions.Add(new AnimatorTransition(from, to, conditions));
        return this;
    }

    public void SetTrigger(string name) { _triggers.Add(name); MarkDirty(); }
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public bool IsTriggerSet(string name) => _triggers.Contains(name);
    public void SetBool(string name, bool value) { _bools[name] = value; MarkDirty(); }
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);
    public void SetInteger(string name, int value) { _ints[name] = value; MarkDirty(); }
    public int GetInteger(string name) => _ints.GetValueOrDefault(name);

    /// <summary>Enters a state now (its tracks start from the current values); with <paramref name="snap"/> it ends at once.</summary>
    public void Play(string name, bool snap = false)
    {
        if (!_states.TryGetValue(name, out var state)) throw new ArgumentException("No animator state " + name, nameof(name));
        Enter(state);
        if (snap) Advance(float.MaxValue / 4);
    }

    public override void OnStart()
    {
        if (_current == null && DefaultState != null && _states.ContainsKey(DefaultState)) Play(DefaultState, true);
    }

    public override void Update()
    {
        TakeTransition();
        if (_running) Advance(App.Clock.DeltaTime);
    }

    private void TakeTransition()
    {
        foreach (var t in _transitions)
        {
            if (t.From != null && t.From != _current?.Name) continue;
            if (!_states.TryGetValue(t.To, out var target)) continue;
            var all = true;
            var hasTrigger = false;
            foreach (var c in t.Conditions)
            {
                hasTrigger |= c.Mode == ConditionMode.Trigger;
                if (!c.Holds(this)) { all = false; break; }
            }
            if (!all || t.Conditions.Count == 0) continue;
            if (!hasTrigger && target == _current) continue;
            foreach (var c in t.Conditions)
                if (c.Mode == ConditionMode.Trigger) _triggers.Remove(c.Parameter);
            Enter(target);
            return;
        }
    }

    private void Enter(AnimatorState state)
    {
        _current = state;
        _time = 0;
        _running = true;
        foreach (var track in state.Tracks) track.Begin();
        MarkDirty();
        StateEntered?.Invoke(state.Name);
    }

    private void Advance(float dt)
    {
        if (_current == null) return;
        _time += dt;
        var done = true;
        foreach (var track in _current.Tracks) done &= track.Apply(_time);
        MarkDirty();
        if (!done) return;
        _running = false;
        _time = Math.Min(_time, _current.Duration);
        StateFinished?.Invoke(_current.Name);
    }

    public override void OnCloned(IReadOnlyDictionary<Element, Element> map)
    {
        _states = _states.ToDictionary(kv => kv.Key, kv => kv.Value.CloneFor(map), StringComparer.Ordinal);
        _transitions = [.. _transitions];
        _triggers = new HashSet<string>(_triggers, StringComparer.Ordinal);
        _bools = new Dictionary<string, bool>(_bools, StringComparer.Ordinal);
        _ints = new Dictionary<string, int>(_ints, StringComparer.Ordinal);
        _current = _current == null ? null : _states.GetValueOrDefault(_current.Name);
        StateEntered = null;
        StateFinished = null;
    }
}
