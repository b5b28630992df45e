using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>Records the usage event <see cref="key"/> when its screen starts (with <see cref="sendOnStart"/>) or its button is pressed.</summary>
public sealed class SendAnalyticsItem : Component
{
    public bool sendOnStart;

    /// <summary>The event key configured on the screen; nothing is recorded while it is null.</summary>
    public string? key;

    public override void OnStart()
    {
        if (sendOnStart)
            Send();
    }

    public void OnClick() => Send();

    private void Send() => Database.Instance(App)?.SendAnalytics(key, "");
}
