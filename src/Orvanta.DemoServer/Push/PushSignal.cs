using System.Collections.Concurrent;

namespace Orvanta.DemoServer.Push;

/// <summary>Wakes the event streams of an external user id when a message is sent to it.</summary>
public sealed class PushSignal
{
    private readonly ConcurrentDictionary<string, TaskCompletionSource> _waiting = new(StringComparer.Ordinal);

    /// <summary>A task that completes at the next <see cref="Fire"/> for <paramref name="externalId"/>.</summary>
    public Task Next(string externalId) =>
        _waiting.GetOrAdd(externalId, _ => new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)).Task;

    public void Fire(string externalId)
    {
        if (_waiting.TryRemove(externalId, out var waiting))
        {
            waiting.TrySetResult();
        }
    }
}
