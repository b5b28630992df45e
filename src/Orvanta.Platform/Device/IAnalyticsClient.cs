namespace Orvanta.Platform.Device;

/// <summary>The platform analytics client; the app only sets user properties on it.</summary>
public interface IAnalyticsClient
{
    void SetUserProperty(string name, string value);
    string? GetUserProperty(string name);
}
