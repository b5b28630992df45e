/*
 * Checks that a LazyFileSecureStore leaves an empty data folder empty through reads and a delete,
 * opens on the first Set, and from then on holds the same data as a FileSecureStore on that
 * folder. Extra FileSecureStore instances play another run of the app.
 */
using Orvanta.Platform.Linux.Secrets;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Storage;
using Orvanta.Testing;

namespace Orvanta.Platform.Linux.Tests;

/// <summary>The file store of a data folder with no file yet: nothing opens or is written until the first change.</summary>
public sealed class LazyFileSecureStoreTests : IDisposable
{
    private readonly TempDirectory _root = new();

    public void Dispose() => _root.Dispose();

    private string DataDir => _root.File("data");

    [Fact]
    public void Reads_nothing_and_writes_nothing_until_the_first_change_then_is_the_file_store()
    {
        Directory.CreateDirectory(DataDir);
        var store = new LazyFileSecureStore(DataDir, Log.None);

        Assert.Equal(SecretRead.Missing, store.Read("password"));
        Assert.Null(store.Get("password"));
        // With nothing stored, a delete is no change: it must neither open the store nor leave a
        // file.
        store.Delete("password");
        Assert.False(store.IsOpen);
        Assert.Empty(Directory.GetFiles(DataDir));

        store.Set("password", "s3nh4-Ação");
        Assert.True(store.IsOpen);
        Assert.Equal("s3nh4-Ação", store.Get("password"));
        // A separate instance reads the folder, so the value must have reached the disk.
        Assert.Equal("s3nh4-Ação", new FileSecureStore(DataDir).Get("password"));

        var next = DesktopSecureStore.Open(DataDir, Log.None, "file");
        Assert.IsType<FileSecureStore>(next);
        Assert.Equal("s3nh4-Ação", next.Get("password"));
    }

    [Fact]
    public void A_store_written_meanwhile_by_another_run_is_read()
    {
        var store = new LazyFileSecureStore(DataDir, Log.None);
        Assert.Null(store.Get("password"));

        new FileSecureStore(DataDir).Set("password", "outra");

        // The first Get found nothing; the store must look again and not remember that miss.
        Assert.Equal(SecretRead.Found("outra"), store.Read("password"));
        store.Delete("password");
        Assert.Null(new FileSecureStore(DataDir).Get("password"));
    }
}
