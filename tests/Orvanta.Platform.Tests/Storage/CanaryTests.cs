/*
 * Writes preferences, a password and a log line into one data folder, then searches the raw bytes
 * of the files found there for that password. The log, the preferences and the secure store share
 * the folder, so a leak through one of them fails the same test.
 */
using System.Text;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Storage;
using Orvanta.Testing;

namespace Orvanta.Platform.Tests.Storage;

/// <summary>A canary password stored, changed and read back leaves no file of the data folder holding it in the clear.</summary>
public sealed class CanaryTests : IDisposable
{
    private const string Canary = "Canário-0b5c1a77-senha";
    private readonly TempDirectory _root = new();

    public void Dispose() => _root.Dispose();

    [Fact]
    public void No_file_of_the_data_folder_holds_the_password()
    {
        var dataDir = _root.File("data");
        // The sink is disposed at the end of this block, before the files are listed and read.
        using (var sink = new FileLogSink(dataDir))
        {
            var log = new Log(sink);
            var prefs = new FilePreferences(dataDir, log);
            prefs.SetInt("rememberME", 1);
            prefs.SetString("document", "11222333000181");
            var store = new FileSecureStore(dataDir, log);
            store.Set("password", "antes");
            store.Set("password", Canary);
            Assert.Equal(Canary, new FileSecureStore(dataDir, log).Get("password"));
            log.Info("fim do teste");
        }

        var files = Directory.GetFiles(dataDir, "*", SearchOption.AllDirectories);
        // Without the store file in the list, the search below could pass without having looked at
        // it.
        Assert.Contains(files, f => f.EndsWith(FileSecureStore.StoreFileName, StringComparison.Ordinal));
        // The password is sought as UTF-8, as UTF-16 and as the Base64 text of its UTF-8 bytes.
        var needles = new[] { Encoding.UTF8.GetBytes(Canary), Encoding.Unicode.GetBytes(Canary), Encoding.ASCII.GetBytes(Convert.ToBase64String(Encoding.UTF8.GetBytes(Canary))) };
        foreach (var file in files)
        {
            var bytes = File.ReadAllBytes(file);
            Assert.All(needles, n => Assert.True(bytes.AsSpan().IndexOf(n) < 0, $"{Path.GetFileName(file)} holds the password"));
        }
    }
}
