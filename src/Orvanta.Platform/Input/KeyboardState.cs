namespace Orvanta.Platform.Input;

/// <summary>Which keys went down or up during the current frame, for components that poll.</summary>
public sealed class KeyboardState
{
    private readonly HashSet<Key> _down = [];
    private readonly HashSet<Key> _up = [];
    private readonly HashSet<Key> _held = [];

    public bool GetKeyDown(Key key) => _down.Contains(key);
    public bool GetKeyUp(Key key) => _up.Contains(key);
    public bool GetKey(Key key) => _held.Contains(key);

    internal void NewFrame()
    {
        _down.Clear();
        _up.Clear();
    }

    internal void Press(Key key)
    {
        _down.Add(key);
        _held.Add(key);
    }

    internal void Release(Key key)
    {
        _up.Add(key);
        _held.Remove(key);
    }
}
