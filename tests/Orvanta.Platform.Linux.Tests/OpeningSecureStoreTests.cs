/*
 * Checks that OpeningSecureStore runs its opening function off the caller's thread, holds the
 * first use until that ends, and then passes calls on to the opened store. In the first test one
 * event tells that the opening began and another holds it back; in the second the opening throws.
 */
using Orvanta.Platform.Linux.Secrets;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Storage;
using Orvanta.Testing;

namespace Orvanta.Platform.Linux.Tests;

/// <summary>The secure store opened beside the first screen's work: the first use waits for it, an error shows there.</summary>
public sealed class OpeningSecureStoreTests : IDisposable
{
    private readonly TempDirectory _root = new();

    public void Dispose() => _root.Dispose();

    [Fact]
    public async Task Opens_on_another_thread_and_the_first_use_waits_for_it()
    {
        using var opening = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var dataDir = _root.File("data");
        // Stored beforehand, so the later Get can only find it through the store that the function
        // opens.
        new FileSecureStore(dataDir).Set("password", "s3nh4-Ação");

        var store = new OpeningSecureStore(() =>
        {
            opening.Set();
            release.Wait();
            return DesktopSecureStore.Open(dataDir, Log.None, "file");
        });
        // the constructor has returned while the opening is held: it runs on another thread
        Assert.True(opening.Wait(TimeSpan.FromSeconds(10)));
        var read = Task.Run(() => store.Get("password"));
        // The delay must win: while the opening is held, the read is still waiting after 100 ms.
        Assert.NotSame(read, await Task.WhenAny(read, Task.Delay(100)));
        release.Set();

        Assert.Equal("s3nh4-Ação", await read);
        store.Delete("password");
        Assert.Equal(SecretState.Missing, store.Read("password").State);
        Assert.IsType<FileSecureStore>(store.Store);
    }

    [Fact]
    public void A_store_that_could_not_open_fails_every_use()
    {
        var store = new OpeningSecureStore(() => throw new IOException("disco cheio"));

        // Assert.Throws wants the exact type, so an AggregateException around the IOException
        // would fail here.
        Assert.Equal("disco cheio", Assert.Throws<IOException>(() => store.Get("password")).Message);
        Assert.Throws<IOException>(() => store.Set("password", "x"));
    }
}
