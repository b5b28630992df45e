/*
 * Stores and reads secrets through SecretServiceStore and compares the results with secret-tool,
 * so that a mistake made alike in our writing and reading would still be noticed. Each test builds
 * bus, keyring and store in that order, and the using declarations dispose them in reverse, so the
 * client closes before the daemon and the daemon before its bus.
 */
using Orvanta.Platform.Linux.Secrets;
using Orvanta.Platform.Storage;

namespace Orvanta.Platform.Linux.Tests;

/// <summary>Our Secret Service client against a real gnome-keyring on a bus of the test's own.</summary>
public sealed class KeyringStoreTests
{
    /// <summary>
    /// Mixes accents, a blank and an emoji that takes two UTF-16 units and four UTF-8 bytes, so
    /// cutting or miscounting characters would show.
    /// </summary>
    private const string Secret = "s3nh4-Ação-ímpar 🔑";

    [BusFact]
    public void Values_round_trip_through_an_encrypted_session_and_libsecret_reads_what_we_stored()
    {
        using var bus = new SessionBus();
        using var keyring = new GnomeKeyring(bus);
        using var store = SecretServiceStore.Connect(bus.Address, TimeSpan.FromSeconds(5));

        Assert.Equal(DhAesSecretCodec.Name, store.Algorithm);
        Assert.Null(store.Get("password"));
        store.Set("password", "first");
        store.Set("password", Secret); // replaces, does not add a second item
        store.Set("other", "x");

        Assert.Equal(Secret, store.Get("password"));
        Assert.Equal("x", store.Get("other"));
        var lookup = keyring.SecretTool("lookup", "application", "orvanta", "key", "password");
        Assert.Equal((0, Secret), lookup);
        var search = keyring.SecretTool("search", "--all", "application", "orvanta", "key", "password");
        // The search prints one "secret = " line per matching item; a second line would mean that
        // the replacing Set had added an item.
        Assert.Single(search.Output.Split('\n'), line => line.StartsWith("secret = ", StringComparison.Ordinal));

        store.Delete("password");
        Assert.Null(store.Get("password"));
        Assert.Equal("x", store.Get("other"));
        // A lookup that finds nothing ends with a non-zero exit code.
        Assert.NotEqual(0, keyring.SecretTool("lookup", "application", "orvanta", "key", "password").ExitCode);
    }

    [BusFact]
    public void What_libsecret_stored_under_our_attributes_is_read_back()
    {
        using var bus = new SessionBus();
        using var keyring = new GnomeKeyring(bus);
        using var store = SecretServiceStore.Connect(bus.Address, TimeSpan.FromSeconds(5));

        Assert.Null(store.Get("password"));
        // secret-tool reads the secret from standard input; with none it stores an empty one
        keyring.SecretTool("store", "--label=x", "application", "orvanta", "key", "password");

        // An empty secret is a stored value and must come back as "", distinct from the null that
        // an absent key gave above.
        Assert.Equal("", store.Get("password"));
    }
}
