using Orvanta.Platform.Core;
using Orvanta.Platform.Device;

namespace Orvanta;

/// <summary>
/// Sends the user out of the app through the device's opener, saying so on screen: "Abrindo no navegador…"
/// (or the mail program) at once, and the reason when the address is refused or nothing could open it. The log
/// gets the address with its id and token masked, never the credentials themselves.
/// </summary>
public static class ExternalLink
{
    public const string OpeningBrowser = "Abrindo no navegador…";
    public const string OpeningMail = "Abrindo o seu programa de e-mail…";
    public const string NotConfigured = "Este link não está configurado.";
    public const string NotSignedIn = "Entre no app para abrir este link.";

    /// <summary>Opens <paramref name="address"/>; false when it was refused before reaching the opener.</summary>
    /// <param name="app">the running app</param>
    /// <param name="address">the whole address</param>
    /// <param name="what">the link's name, for the log</param>
    /// <param name="failed">called, on the main loop, when the opener could not open it</param>
    public static bool Open(App app, string? address, string what, Action? failed = null)
    {
        ArgumentNullException.ThrowIfNull(app);
        if (!OpenableAddress.Check(address, out var reason))
        {
            Refuse(app, what, reason);
            return false;
        }
        app.Log.Debug("Abrindo link " + what + ": " + LinkAddress.ForLog(address!));
        var mail = address!.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase);
        LinkToast.Show(app, mail ? OpeningMail : OpeningBrowser);
        app.Services.UrlOpener.Open(address, (ok, why) =>
        {
            if (ok)
                return;
            app.Log.Warning("Link " + what + " não aberto: " + (why ?? "sem motivo"));
            if (failed != null)
                failed();
            else if (app.Scenes.Current != null)
                LinkToast.Show(app, why ?? "Não foi possível abrir o link.");
        });
        return true;
    }

    /// <summary>Tells the user that the link cannot be opened, and logs why (without the address).</summary>
    public static void Refuse(App app, string what, string reason)
    {
        ArgumentNullException.ThrowIfNull(app);
        app.Log.Warning("Link " + what + " recusado: " + reason);
        if (app.Scenes.Current != null)
            LinkToast.Show(app, reason);
    }
}
