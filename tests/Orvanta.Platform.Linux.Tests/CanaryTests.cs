using Orvanta.Platform.Logging;
using Orvanta.Platform.Storage;
using Orvanta.Testing;

namespace Orvanta.Platform.Linux.Tests;

/// <summary>
/// A canary password goes through each desktop store the way the login screen uses it, with the app's file
/// log and preferences in the same data folder; no file there may hold it in the clear afterwards.
/// </summary>
public sealed class CanaryTests : IDisposable
{
    private const string Canary = "Canário-7f3e9b2d-senha";
    private readonly TempDirectory _root = new();

    public void Dispose() => _root.Dispose();

    [BusTheory]
    [InlineData("auto", false)]
    [InlineData("auto", true)] // the keyring goes away during the run: the encrypted file takes over
    [InlineData("secret-service", false)]
    [InlineData("secret-service", true)]
    [InlineData("file", false)]
    public void No_file_of_the_data_folder_holds_the_password(string setting, bool keyringGoesAway)
    {
        var dataDir = _root.File("data");
        using var bus = new SessionBus();
        using var keyring = new GnomeKeyring(bus);
        using var sink = new FileLogSink(dataDir);
        var log = new Log(sink);
        var prefs = new FilePreferences(dataDir, log);
        var store = DesktopSecureStore.Open(dataDir, log, setting, bus.Address);

        prefs.SetInt("rememberME", 1);
        prefs.SetString("document", "11222333000181");
        store.Set("password", Canary);
        if (keyringGoesAway)
        {
            keyring.Stop();
            store.Read("password");
            store.Set("password", Canary);
        }
        Assert.Equal(Canary, store.Get("password"));
        log.Info("fim do teste");

        Assert.Empty(DataFolderScan.FilesContaining(dataDir, Canary));
        Assert.Empty(DataFolderScan.FilesContaining(keyring.Home, Canary)); // gnome-keyring's own files are encrypted too
        Assert.True(File.Exists(Path.Combine(dataDir, FileLogSink.FileName)));
    }
}
