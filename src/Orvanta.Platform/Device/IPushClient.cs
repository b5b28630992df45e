/*
 * Contract for setting an external user ID and reading it.
 */
namespace Orvanta.Platform.Device;

/// <summary>The push-notification client.</summary>
public interface IPushClient
{
    string? ExternalUserId { get; }
    void SetExternalUserId(string id);
}
