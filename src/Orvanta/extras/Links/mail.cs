using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// A link that writes an e-mail or opens a web page, optionally carrying the user's id and auth token (escaped)
/// for the site to recognise the user. <see cref="mailAdress"/> is an e-mail or a web address, by the operation
/// bound to the button; an empty one is refused with a message.
/// </summary>
#pragma warning disable CS8981 // the screens name the component in lower case
public sealed class mail : Component
#pragma warning restore CS8981
{
    public string mailAdress = "";

    /// <summary>Writes an e-mail to <see cref="mailAdress"/>.</summary>
    public void MailTo()
    {
        if (Configured(nameof(MailTo), mailAdress))
            ExternalLink.Open(App, LinkAddress.MailTo(mailAdress.Trim()), nameof(MailTo));
    }

    /// <summary>Opens <see cref="mailAdress"/> as a web address.</summary>
    public void OpenCodes()
    {
        if (Configured(nameof(OpenCodes), mailAdress))
            ExternalLink.Open(App, mailAdress.Trim(), nameof(OpenCodes));
    }

    /// <summary>Opens <see cref="mailAdress"/> with the logged-in user's id and token.</summary>
    public void OpenUrlWithUserData() => WithUserData(nameof(OpenUrlWithUserData), mailAdress);

    /// <summary>Opens the Tavi site with the logged-in user's id and token.</summary>
    public void OpenExternalTaviSite() => WithUserData(nameof(OpenExternalTaviSite), LinkSettings.Get(App, LinkSettings.TaviSiteUrl));

    private void WithUserData(string what, string site)
    {
        if (!Configured(what, site))
            return;
        var user = Database.Instance(App)?.userData?.user;
        if (user == null)
        {
            ExternalLink.Refuse(App, what, ExternalLink.NotSignedIn);
            return;
        }
        // The site itself must be a web address: checked alone, before the credentials are put on it.
        if (!Platform.Device.OpenableAddress.Check(site.Trim(), out var reason) || site.Trim().StartsWith("mailto:", StringComparison.OrdinalIgnoreCase))
        {
            ExternalLink.Refuse(App, what, reason.Length > 0 ? reason : Platform.Device.OpenableAddress.SchemeReason);
            return;
        }
        ExternalLink.Open(App, LinkAddress.WithUserData(site.Trim(), user.id, user.auth_token), what);
    }

    private bool Configured(string what, string? value)
    {
        if (!string.IsNullOrWhiteSpace(value))
            return true;
        ExternalLink.Refuse(App, what, ExternalLink.NotConfigured);
        return false;
    }
}
