using Orvanta.Platform.Ar;
using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// Reacts to a session's found and lost news for one printed picture: by default the picture's content is
/// shown while it is found and hidden once it is lost. The content starts hidden.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "The handler of a printed picture's found and lost news, named as the scenes know it.")]
public class DefaultTargetEventHandler : Component
{
    public string targetName = "";

    /// <summary>What is laid on the picture.</summary>
    public Element? content;

    private IArSession? _session;

    public override void OnAwake() => content?.SetActive(false);

    /// <summary>Listens to <paramref name="session"/>; a second call moves to the new one.</summary>
    public void Attach(IArSession session)
    {
        Detach();
        _session = session;
        session.TargetFound += OnFound;
        session.TargetLost += OnLost;
    }

    public void Detach()
    {
        if (_session == null) return;
        _session.TargetFound -= OnFound;
        _session.TargetLost -= OnLost;
        _session = null;
    }

    private void OnFound(string name)
    {
        if (Matches(name)) OnTrackingFound();
    }

    private void OnLost(string name)
    {
        if (Matches(name)) OnTrackingLost();
    }

    private bool Matches(string name) => string.Equals(name, targetName, StringComparison.OrdinalIgnoreCase);

    public virtual void OnTrackingFound() => content?.SetActive(true);

    public virtual void OnTrackingLost() => content?.SetActive(false);

    public override void OnDestroy() => Detach();
}
