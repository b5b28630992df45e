namespace Orvanta.Platform.Linux.Ar;

/// <summary>
/// Turns per-frame sightings into found and lost: a target is found the first frame it is seen and
/// lost only after <see cref="LostAfter"/> frames in a row without it, so one missed frame is no flicker.
/// </summary>
internal sealed class TargetPresence(int lostAfter = 5)
{
    private readonly Dictionary<string, int> _unseen = [];

    public int LostAfter { get; } = lostAfter;

    public IReadOnlyCollection<string> Present => _unseen.Keys;

    public (List<string> Found, List<string> Lost) Update(IEnumerable<string> seen)
    {
        var found = new List<string>();
        var lost = new List<string>();
        var now = seen.ToHashSet();
        foreach (var name in _unseen.Keys.ToList())
        {
            if (now.Contains(name)) _unseen[name] = 0;
            else if (++_unseen[name] >= LostAfter)
            {
                _unseen.Remove(name);
                lost.Add(name);
            }
        }
        foreach (var name in now)
        {
            if (_unseen.TryAdd(name, 0)) found.Add(name);
        }
        return (found, lost);
    }
}
