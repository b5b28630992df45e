using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// The addresses the links send the user to, each a setting ("Links:…") with the programme's address as its
/// default. A deployment sets any of them in appsettings.json, the environment or the command line.
/// </summary>
public static class LinkSettings
{
    public const string MailAddress = "Links:MailAddress";
    public const string SiteUrl = "Links:SiteUrl";
    public const string PortalUrl = "Links:PortalUrl";
    public const string CodesUrl = "Links:CodesUrl";
    public const string TaviSiteUrl = "Links:TaviSiteUrl";
    public const string OtherAppAndroidStoreUrl = "Links:OtherAppAndroidStoreUrl";
    public const string OtherAppAppleStoreUrl = "Links:OtherAppAppleStoreUrl";
    public const string OtherAppWebUrl = "Links:OtherAppWebUrl";
    public const string MainAppPackage = "Links:MainAppPackage";
    public const string MainAppUrl = "Links:MainAppUrl";
    public const string MainAppStoreUrl = "Links:MainAppStoreUrl";

    private static readonly Dictionary<string, string> Defaults = new(StringComparer.Ordinal)
    {
        [MailAddress] = "incentivos@orvanta.com.br",
        [SiteUrl] = "https://www.orvanta.com.br/incentivos",
        [PortalUrl] = "https://incentivos.orvanta.com.br/portal",
        [CodesUrl] = "https://www.orvanta.com.br/incentivos/regulamentos",
        [TaviSiteUrl] = "https://tavi.orvanta.com.br/",
        [OtherAppAndroidStoreUrl] = "https://play.google.com/store/apps/details?id=br.com.orvanta.vop",
        [OtherAppAppleStoreUrl] = "https://apps.apple.com/br/app/orvanta-vop/id1000000001",
        [OtherAppWebUrl] = "https://vop.orvanta.com.br/",
        [MainAppPackage] = "br.com.orvanta.app",
        [MainAppUrl] = "https://app.orvanta.com.br/",
        [MainAppStoreUrl] = "https://play.google.com/store/apps/details?id=br.com.orvanta.app",
    };

    /// <summary>The setting's value, or its default when the deployment does not set it (an empty value stays empty).</summary>
    public static string Get(App app, string key)
    {
        ArgumentNullException.ThrowIfNull(app);
        return app.Services.Settings.TryGetValue(key, out var set) && set != null ? set.Trim() : Defaults.GetValueOrDefault(key, "");
    }
}
