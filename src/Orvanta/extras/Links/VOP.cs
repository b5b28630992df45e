using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// The link to the insurer's other app. A phone opens its page in its own app store; on the desktop, which has
/// no store for it, the app's web page is opened instead. All three addresses are settings.
/// </summary>
public sealed class VOP : Component
{
    /// <summary>Which page the device opens: "android", "ios" or "desktop" (this app always runs on a desktop).</summary>
    public string platform = "desktop";

    public void Go_App()
    {
        var key = platform switch
        {
            "android" => LinkSettings.OtherAppAndroidStoreUrl,
            "ios" => LinkSettings.OtherAppAppleStoreUrl,
            _ => LinkSettings.OtherAppWebUrl,
        };
        var address = LinkSettings.Get(App, key);
        if (address.Length == 0)
            ExternalLink.Refuse(App, nameof(Go_App), ExternalLink.NotConfigured);
        else
            ExternalLink.Open(App, address, nameof(Go_App));
    }
}
