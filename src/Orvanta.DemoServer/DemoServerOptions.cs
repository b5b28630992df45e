namespace Orvanta.DemoServer;

/// <summary>Settings of the demo server.</summary>
public sealed class DemoServerOptions
{
    /// <summary>The folder of the SQLite file; created, and seeded on the first start.</summary>
    public string DataDir = "";

    /// <summary>The loopback port to listen on; 0 picks a free one.</summary>
    public int Port;

    /// <summary>Scale switch: the named executive holds 5,000 brokerages and the administrator's search index 20,000.</summary>
    public bool LargePortfolio;

    /// <summary>
    /// Scale switch: the named executive holds this many brokerages (1 to 100,000, at least the
    /// seeded 60), the added ones with statements of all three years; takes the place of
    /// <see cref="LargePortfolio"/>. Unset: no such portfolio.
    /// </summary>
    public int? PortfolioSize;

    /// <summary>Where one line per request (method, path, status) and the start-up messages go; the console when unset.</summary>
    public Action<string>? Log;

    /// <summary>The password every demo account gets when a data folder is seeded; only its hashes are stored.</summary>
    public string DemoPassword = "orvanta2024";

    /// <summary>The folder of the seed files; the one shipped beside the server when unset.</summary>
    public string? SeedDir;

    /// <summary>
    /// The day a data folder is seeded on; the modern portfolio's statements end in its year.
    /// Read once, at seeding; today when unset.
    /// </summary>
    public DateTime? Today;

    /// <summary>While on, each experts user finds one new unread notification for every minute since he last read his feed.</summary>
    public bool NewNotificationEveryMinute;

    /// <summary>The app id the push service serves; registrations for another are refused.</summary>
    public string PushAppId = Push.PushSettings.DemoAppId;

    /// <summary>The key a sender gives in "X-Push-Key" to send a push message; empty: sending is off.</summary>
    public string PushSendKey = "";
}
