namespace Orvanta.Tests.Core;

/// <summary>Records the calls of a completion callback and the thread they came on.</summary>
public sealed class Reply
{
    private readonly List<bool> _calls = [];

    public IReadOnlyList<bool> Calls => _calls;
    public bool Called => _calls.Count > 0;
    public int? ThreadId { get; private set; }

    public Action<bool> Callback => value =>
    {
        _calls.Add(value);
        ThreadId = Environment.CurrentManagedThreadId;
    };

    /// <summary>The single value the callback got; fails when it was called zero or several times.</summary>
    public bool Single => Assert.Single(_calls);
}
