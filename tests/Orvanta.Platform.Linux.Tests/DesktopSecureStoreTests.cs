/*
 * Checks DesktopSecureStore.Open and the stores it returns against a private session bus, with or
 * without a GNOME keyring on it. The setting and the state of the bus decide whether secrets go to
 * the keyring, an encrypted file or memory. Each test gets its own temporary data folder and an
 * in-memory log, so it can check what reached the disk and how often the user would be warned.
 * Where a test needs a keyring, it must be started on the bus before Open is called.
 */
using System.Diagnostics;
using Orvanta.Platform.Linux.Secrets;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Storage;
using Orvanta.Testing;

namespace Orvanta.Platform.Linux.Tests;

/// <summary>Which store the factory picks, and what happens when the keyring goes away during a run.</summary>
public sealed class DesktopSecureStoreTests : IDisposable
{
    /// <summary>
    /// Has letters outside ASCII, so a store that mangles the encoding fails the round trip.
    /// </summary>
    private const string Secret = "s3nh4-Ação";
    private readonly TempDirectory _root = new();
    private readonly MemoryLogSink _sink = new();
    private readonly Log _log;

    /// <summary>
    /// Field initialisers run before the constructor body, so the sink already exists here.
    /// </summary>
    public DesktopSecureStoreTests() => _log = new Log(_sink);

    public void Dispose() => _root.Dispose();

    private string DataDir => _root.File("data");

    [BusTheory]
    [InlineData("auto", "file")]
    [InlineData("", "file")]
    [InlineData("file", "file")]
    [InlineData("FILE", "file")]
    [InlineData("nonsense", "file")]
    [InlineData("secret-service", "memory")]
    public void Without_a_secret_service_on_the_bus(string setting, string expected)
    {
        // The bus runs but no keyring is started on it, so nothing answers for the secret service.
        using var bus = new SessionBus();
        var clock = Stopwatch.StartNew();

        var store = DesktopSecureStore.Open(DataDir, _log, setting, bus.Address);

        // Guards against finding out about the absence by letting a request time out, which would
        // hold up every start on such a desktop.
        Assert.True(clock.Elapsed < DesktopSecureStore.DefaultAnswerTimeout, "an absent service is known at once, not after the wait");
        if (expected == "file")
        {
            Assert.IsType<LazyFileSecureStore>(store); // the data folder holds no file yet
            Assert.Single(_sink.At(LogLevel.Info), l => l.Contains("arquivo cifrado", StringComparison.Ordinal));
            // An unknown setting still ends at the file, but it is the one value here that earns a
            // warning.
            Assert.Equal(setting == "nonsense" ? 1 : 0, _sink.At(LogLevel.Warning).Count);
        }
        else
        {
            // asked for the keyring only: what cannot be read is said so, and nothing goes to disk
            var fallback = Assert.IsType<FallbackSecureStore>(store);
            Assert.False(fallback.UsesKeyring);
            Assert.Single(_sink.At(LogLevel.Warning));
            // Unreadable rather than Missing: the keyring could not be asked, so the store must
            // not claim there is no password.
            Assert.Equal(SecretState.Unreadable, store.Read("password").State);
            store.Set("password", Secret);
            // Once written in this run the value is known, so the same key now reads as found,
            // from memory.
            Assert.Equal(SecretRead.Found(Secret), store.Read("password"));
            Assert.False(File.Exists(Path.Combine(DataDir, FileSecureStore.StoreFileName)));
        }
    }

    [Fact]
    public void Without_a_session_bus_auto_is_the_file()
    {
        // The address names a socket that does not exist. No daemon is needed for that, so this is
        // a plain Fact that runs on every machine.
        var store = DesktopSecureStore.Open(DataDir, _log, "auto", "unix:path=" + _root.File("no-bus-here"));

        Assert.IsType<LazyFileSecureStore>(store);
        Assert.Single(_sink.At(LogLevel.Info), l => l.Contains("arquivo cifrado", StringComparison.Ordinal));
    }

    [BusTheory]
    [InlineData("auto")]
    [InlineData("secret-service")]
    public void With_the_keyring_answering_it_holds_the_secrets_and_the_data_folder_none(string setting)
    {
        using var bus = new SessionBus();
        // Declared after the bus, so it is disposed first, while the bus it is connected to still
        // runs.
        using var keyring = new GnomeKeyring(bus);

        var store = Assert.IsType<FallbackSecureStore>(DesktopSecureStore.Open(DataDir, _log, setting, bus.Address));
        store.Set("password", Secret);

        Assert.True(store.UsesKeyring);
        Assert.Equal(SecretRead.Found(Secret), store.Read("password"));
        // Looks the secret up with a separate tool, which proves it is in the keyring under these
        // attributes and not merely remembered by the store. The first value is the tool's exit
        // code.
        Assert.Equal((0, Secret), keyring.SecretTool("lookup", "application", "orvanta", "key", "password"));
        Assert.Empty(Directory.GetFiles(DataDir));
        var info = Assert.Single(_sink.At(LogLevel.Info));
        Assert.Contains(DhAesSecretCodec.Name, info, StringComparison.Ordinal);
        // Covers log lines of every level, not just the one Info line.
        Assert.DoesNotContain(_sink.Lines, l => l.Contains(Secret, StringComparison.Ordinal));
    }

    /// <summary>
    /// The second value says whether the fallback keeps secrets on disk: auto falls back to the
    /// encrypted file, secret-service to memory alone.
    /// </summary>
    [BusTheory]
    [InlineData("auto", true)]
    [InlineData("secret-service", false)]
    public void When_the_keyring_goes_away_one_warning_then_the_fallback_serves_the_run(string setting, bool onDisk)
    {
        using var bus = new SessionBus();
        using var keyring = new GnomeKeyring(bus);
        var store = Assert.IsType<FallbackSecureStore>(DesktopSecureStore.Open(DataDir, _log, setting, bus.Address));
        store.Set("password", Secret);

        keyring.Stop();

        // the keyring may still hold the password: it is not reported as missing
        Assert.Equal(SecretState.Unreadable, store.Read("password").State);
        // The failed read above is what reveals the loss; from then on the store has given up the
        // keyring for this run.
        Assert.False(store.UsesKeyring);
        store.Set("password", "nova");
        // The key was never set, yet after a Delete it reads as Missing and not as Unreadable,
        // because the run now knows its state.
        store.Delete("other");
        Assert.Equal(SecretRead.Found("nova"), store.Read("password"));
        Assert.Equal(SecretRead.Missing, store.Read("other"));
        // Several operations ran after the loss, but the user is told once.
        Assert.Single(_sink.At(LogLevel.Warning));
        // A fresh FileSecureStore sees only what is on disk, so it tells the file fallback from
        // the memory one.
        Assert.Equal(onDisk ? SecretRead.Found("nova") : SecretRead.Missing, new FileSecureStore(DataDir).Read("password"));
    }

    [BusFact]
    public void A_password_left_in_the_file_by_an_earlier_run_moves_into_the_keyring()
    {
        // Written before Open, so the store starts with a password in the file and an empty
        // keyring.
        new FileSecureStore(DataDir).Set("password", Secret);
        using var bus = new SessionBus();
        using var keyring = new GnomeKeyring(bus);

        var store = DesktopSecureStore.Open(DataDir, _log, "auto", bus.Address);

        Assert.Equal(SecretRead.Found(Secret), store.Read("password"));
        Assert.Equal((0, Secret), keyring.SecretTool("lookup", "application", "orvanta", "key", "password"));
        // The file's copy must be gone once the keyring holds the password, so the secret is not
        // kept in two places.
        Assert.Equal(SecretRead.Missing, new FileSecureStore(DataDir).Read("password"));
        // With the file's copy removed, this second read has to be served without it.
        Assert.Equal(SecretRead.Found(Secret), store.Read("password"));
    }

    [BusFact]
    public async Task A_locked_keyring_whose_prompt_is_dismissed_reads_as_unreadable_and_stays_in_use()
    {
        using var bus = new SessionBus();
        using var keyring = new GnomeKeyring(bus);
        var store = Assert.IsType<FallbackSecureStore>(DesktopSecureStore.Open(DataDir, _log, "auto", bus.Address));
        store.Set("password", Secret);

        // gnome-keyring asks its graphical prompter to unlock; with no display it answers "dismissed"
        await keyring.LockDefaultCollectionAsync();

        Assert.Equal(SecretState.Unreadable, store.Read("password").State);
        // A locked keyring differs from one that has gone away: it still answers and may be
        // unlocked later, so the store does not switch to its fallback.
        Assert.True(store.UsesKeyring);
        Assert.Single(_sink.At(LogLevel.Warning));
        // The refusal to unlock must not push the password into the file either.
        Assert.False(File.Exists(Path.Combine(DataDir, FileSecureStore.StoreFileName)));
    }
}
