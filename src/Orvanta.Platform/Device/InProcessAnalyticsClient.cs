using Orvanta.Platform.Logging;

namespace Orvanta.Platform.Device;

/// <summary>Keeps the user properties the app sets and logs each change; nothing leaves the process.</summary>
public sealed class InProcessAnalyticsClient : IAnalyticsClient
{
    /// <summary>Where each change is written; nowhere until the host sets it.</summary>
    public Log Log { get; set; } = Log.None;

    private readonly object _gate = new();
    private readonly Dictionary<string, string> _properties = new(StringComparer.Ordinal);

    public void SetUserProperty(string name, string value)
    {
        lock (_gate)
        {
            if (_properties.TryGetValue(name, out var old) && old == value)
                return;
            _properties[name] = value;
        }
        Log.Debug($"Analytics user property {name} = {value}");
    }

    public string? GetUserProperty(string name)
    {
        lock (_gate) return _properties.GetValueOrDefault(name);
    }

    public IReadOnlyDictionary<string, string> UserProperties
    {
        get { lock (_gate) return new Dictionary<string, string>(_properties); }
    }
}
