/*
 * Checks that secrets survive in secure.bin with the help of secure.key, that the store's bytes do
 * not reveal them, and that damage is told apart from absence. Most tests write with one store
 * instance and read with another, so the answer comes from the two files and not from memory. The
 * damage tests alter those files between the two instances, then follow the store from unreadable
 * to usable again. The last tests check the Unix modes of the files and the folder.
 */
using System.Text;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Storage;
using Orvanta.Platform.Tests.Logging;
using Orvanta.Testing;

namespace Orvanta.Platform.Tests.Storage;

public sealed class FileSecureStoreTests : IDisposable
{
    private const string Secret = "s3nh4-Ação-ímpar";
    private readonly TempDirectory _root = new();
    private readonly string _dataDir;

    public FileSecureStoreTests() => _dataDir = _root.File("data");

    public void Dispose() => _root.Dispose();

    private string StoreFile => Path.Combine(_dataDir, "secure.bin");
    private string KeyFile => Path.Combine(_dataDir, "secure.key");

    [Fact]
    public void Values_survive_into_a_new_instance_and_deletes_persist()
    {
        var first = new FileSecureStore(_dataDir);
        first.Set("password", Secret);
        first.Set("other", "x");
        first.Delete("other");

        var second = new FileSecureStore(_dataDir);

        Assert.Equal(Secret, second.Get("password"));
        Assert.Null(second.Get("other"));
    }

    [Fact]
    public void Nothing_readable_reaches_the_disk()
    {
        new FileSecureStore(_dataDir).Set("password", Secret);

        var bytes = File.ReadAllBytes(StoreFile);
        // The entry's name is sought as well as its value, since a readable name would already
        // tell what is stored. Every character of the secret exists in Latin-1, so the third
        // search is a real one too.
        foreach (var encoding in new Encoding[] { Encoding.UTF8, Encoding.Unicode, Encoding.Latin1 })
        {
            Assert.Equal(-1, bytes.AsSpan().IndexOf(encoding.GetBytes(Secret)));
            Assert.Equal(-1, bytes.AsSpan().IndexOf(encoding.GetBytes("password")));
        }
    }

    [Fact]
    public void Every_write_uses_a_fresh_nonce()
    {
        var store = new FileSecureStore(_dataDir);
        store.Set("password", Secret);
        var before = File.ReadAllBytes(StoreFile);
        // The value is changed and then set back, so both snapshots hold the same content and have
        // equal lengths. A difference in bytes 4 to 15 therefore cannot come from the secret
        // itself.
        store.Set("password", Secret + "!");
        store.Set("password", Secret);
        var after = File.ReadAllBytes(StoreFile);

        Assert.Equal(before.Length, after.Length);
        Assert.NotEqual(before[4..16], after[4..16]);
    }

    /// <summary>
    /// Pairs a label, shown when an assertion fails, with an action that harms the store or the key
    /// inside the given data folder. The files must exist already, so the test stores a password
    /// before it runs the action.
    /// </summary>
    public static TheoryData<string, Action<string>> Damage => new()
    {
        { "store cut short", dir => Truncate(Path.Combine(dir, "secure.bin"), 10) },
        { "store byte flipped", dir => FlipLastByte(Path.Combine(dir, "secure.bin")) },
        { "store replaced", dir => File.WriteAllText(Path.Combine(dir, "secure.bin"), "password=plain") },
        { "key cut short", dir => Truncate(Path.Combine(dir, "secure.key"), 16) },
        { "key replaced", dir => File.WriteAllBytes(Path.Combine(dir, "secure.key"), new byte[32]) },
        { "key missing", dir => File.Delete(Path.Combine(dir, "secure.key")) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_store_or_key_reads_as_unreadable_until_the_next_write_starts_afresh(string what, Action<string> damage)
    {
        new FileSecureStore(_dataDir).Set("password", Secret);
        damage(_dataDir);
        using var log = new LogCapture();

        var damaged = new FileSecureStore(_dataDir, log.Log);

        Assert.True(damaged.Read("password").IsUnreadable, what);
        // A key that was never stored reads as unreadable too, not as missing, because the damaged
        // store cannot say what it held.
        Assert.True(damaged.Read("never-stored").IsUnreadable, what); // what was there cannot be told
        Assert.Null(damaged.Get("password"));
        Assert.Single(log.Containing(_dataDir), e => e.Level == LogLevel.Warning);
        // Opening a damaged store must not repair or replace it, or a second run would take the
        // lost password for one that was never saved.
        Assert.True(new FileSecureStore(_dataDir).IsDamaged, what); // stays damaged across runs until a write

        // A write ends the damaged state for this instance and on disk. The old entries are gone,
        // so from here on an unknown key reads as Missing.
        damaged.Set("password", "novo");
        Assert.False(damaged.IsDamaged);
        var fresh = new FileSecureStore(_dataDir);
        Assert.Equal(SecretRead.Found("novo"), fresh.Read("password"));
        Assert.Equal(SecretRead.Missing, fresh.Read("other"));
    }

    [Fact]
    public void Deleting_from_a_damaged_store_writes_an_empty_one()
    {
        new FileSecureStore(_dataDir).Set("password", Secret);
        FlipLastByte(StoreFile);

        // A delete counts as a write even though the entry cannot be found: it replaces the
        // damaged store, and the next read gives Missing instead of unreadable.
        new FileSecureStore(_dataDir).Delete("password");

        Assert.Equal(SecretRead.Missing, new FileSecureStore(_dataDir).Read("password"));
    }

    [Fact]
    public void No_files_at_all_is_an_empty_store_not_a_damaged_one()
    {
        var store = new FileSecureStore(_dataDir);

        // A first run has neither file, and this must stay distinct from the "key missing" damage,
        // where a store exists without its key.
        Assert.False(store.IsDamaged);
        Assert.Equal(SecretRead.Missing, store.Read("password"));
    }

    [Fact]
    public void The_key_file_and_a_new_data_folder_are_private_to_the_user()
    {
        if (OperatingSystem.IsWindows())
            return;
        new FileSecureStore(_dataDir).Set("password", Secret);

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyFile));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(StoreFile));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(_dataDir));
    }

    [Fact]
    public void Key_and_store_files_opened_to_others_are_made_private_again()
    {
        if (OperatingSystem.IsWindows())
            return;
        new FileSecureStore(_dataDir).Set("password", Secret);
        // This is mode 0644: others may read the files but not write them.
        var open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        File.SetUnixFileMode(KeyFile, open);
        File.SetUnixFileMode(StoreFile, open);
        using var log = new LogCapture();

        Assert.Equal(Secret, new FileSecureStore(_dataDir, log.Log).Get("password"));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyFile));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(StoreFile));
        // One info line is expected for each file narrowed, the key and the store; the folder was
        // private already and adds none.
        Assert.Equal(2, log.Containing(_dataDir).Count(e => e.Level == LogLevel.Info));
    }

    private static void Truncate(string path, int length)
    {
        var bytes = File.ReadAllBytes(path);
        // The Math.Min keeps the range inside the array; a length beyond the end would throw,
        // whereas here the file is left as it was.
        File.WriteAllBytes(path, bytes[..Math.Min(length, bytes.Length)]);
    }

    private static void FlipLastByte(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // XOR with a nonzero value is certain to change the byte, whatever it was. The file must
        // not be empty, since ^1 would then be out of range.
        bytes[^1] ^= 0x5A;
        File.WriteAllBytes(path, bytes);
    }
}
