using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>A link to a web page, <see cref="Site"/>. <see cref="SiteIOS"/> is kept for the screens that set it; nothing reads it.</summary>
public sealed class Go_Site : Component
{
    public string Site = "";
    public string SiteIOS = "";

    public void Go_To_Site()
    {
        if (string.IsNullOrWhiteSpace(Site))
            ExternalLink.Refuse(App, nameof(Go_To_Site), ExternalLink.NotConfigured);
        else
            ExternalLink.Open(App, Site.Trim(), nameof(Go_To_Site));
    }

    /// <summary>The same as <see cref="Go_To_Site"/>.</summary>
    public void GoToSwitch() => Go_To_Site();
}
