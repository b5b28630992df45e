/*
 * Runs the secure store against StandInSecretService on a private bus, covering unlocking by
 * prompt and the fallback to a plain session. One test takes a password through read, replace and
 * delete, and checks the service's counters along the way to see how each result was reached.
 */
using Orvanta.Platform.Linux.Secrets;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Storage;
using Orvanta.Testing;

namespace Orvanta.Platform.Linux.Tests;

/// <summary>The paths the real gnome-keyring cannot take here, against our stand-in service on a real bus.</summary>
public sealed class StandInServiceTests : IDisposable
{
    private readonly TempDirectory _root = new();

    public void Dispose() => _root.Dispose();

    [BusFact]
    public async Task A_locked_collection_is_unlocked_through_the_prompt_and_a_service_without_encryption_gets_plain()
    {
        using var bus = new SessionBus();
        using var service = await StandInSecretService.StartAsync(bus);
        service.AddItem(new Dictionary<string, string> { ["application"] = "orvanta", ["key"] = "password" }, "guardada");
        service.Locked = true;

        var store = Assert.IsType<FallbackSecureStore>(DesktopSecureStore.Open(_root.Path, Log.None, "auto", bus.Address));

        // The item is there but locked, so this read succeeds only by way of the prompt, hence the
        // count of one below.
        Assert.Equal(SecretRead.Found("guardada"), store.Read("password"));
        Assert.Equal(1, service.PromptsShown);
        // The order matters: encryption is asked for first, and plain only after the service has
        // refused it.
        Assert.Equal([DhAesSecretCodec.Name, PlainSecretCodec.Name], service.AlgorithmsAsked);

        service.Locked = true;
        store.Set("password", "nova"); // the collection is unlocked before the item is written
        Assert.Equal(2, service.PromptsShown);
        Assert.Equal(SecretRead.Found("nova"), store.Read("password"));
        store.Delete("password");
        Assert.Equal(SecretRead.Missing, store.Read("password"));
        Assert.True(store.UsesKeyring);
    }
}
