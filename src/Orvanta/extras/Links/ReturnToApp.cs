using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// Sends the user to the programme's main app. The desktop has no installed apps to launch, so "launching" the
/// main app opens its web address (a setting); when there is none, or nothing could open it, the main app's
/// store page is opened. With <see cref="watchBackKey"/> it also acts on the back key, once per press (holding
/// the key down does not open a page a frame), and only when no overlay and no screen took that press.
/// </summary>
public sealed class ReturnToApp : Component
{
    public bool watchBackKey;

    public override void Update()
    {
        if (watchBackKey && BackKey.ForScreen(App))
            Return();
    }

    public void Return()
    {
        var launch = LinkSettings.Get(App, LinkSettings.MainAppUrl);
        if (launch.Length > 0 && Platform.Device.OpenableAddress.Check(launch, out _))
        {
            Log.Debug("open app");
            ExternalLink.Open(App, launch, nameof(Return), OpenStorePage);
            return;
        }
        OpenStorePage();
    }

    private void OpenStorePage()
    {
        Log.Debug("openURL");
        var store = LinkSettings.Get(App, LinkSettings.MainAppStoreUrl);
        if (store.Length == 0)
            ExternalLink.Refuse(App, nameof(Return), ExternalLink.NotConfigured);
        else
            ExternalLink.Open(App, store, nameof(Return));
    }
}
