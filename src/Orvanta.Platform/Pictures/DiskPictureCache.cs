using System.Security.Cryptography;
using System.Text;
using Orvanta.Platform.Storage;

namespace Orvanta.Platform.Pictures;

/// <summary>
/// Downloaded picture bodies on disk, one file per address, named by the SHA-256 of the address (never by
/// its text, so no address can reach outside the folder). Bounded in bytes: after each write the files
/// used longest ago go first. A read marks the file as used. Failures of the file system only lose the
/// cached copy. Safe from any thread.
/// </summary>
public sealed class DiskPictureCache(string folder, long capacityBytes, TimeProvider time)
{
    private const string Extension = ".pic";
    private readonly object _gate = new();

    public string Folder => folder;

    public static string FileName(string url) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url))) + Extension;

    public byte[]? TryRead(string url)
    {
        var path = Path.Combine(folder, FileName(url));
        lock (_gate)
        {
            try
            {
                if (!File.Exists(path))
                    return null;
                var bytes = File.ReadAllBytes(path);
                File.SetLastWriteTimeUtc(path, time.GetUtcNow().UtcDateTime);
                return bytes;
            }
            catch (IOException) { return null; }
            catch (UnauthorizedAccessException) { return null; }
        }
    }

    public void Write(string url, byte[] bytes)
    {
        if (bytes.Length > capacityBytes)
            return;
        var path = Path.Combine(folder, FileName(url));
        lock (_gate)
        {
            try
            {
                AtomicFile.EnsureDirectory(folder);
                AtomicFile.Write(path, bytes, AtomicFile.OwnerOnly);
                File.SetLastWriteTimeUtc(path, time.GetUtcNow().UtcDateTime);
                Trim(path);
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>Bytes of the cached files now.</summary>
    public long Bytes
    {
        get
        {
            lock (_gate)
                return Files().Sum(f => f.Length);
        }
    }

    public void Remove(string url)
    {
        lock (_gate)
            AtomicFile.TryDelete(Path.Combine(folder, FileName(url)));
    }

    private void Trim(string kept)
    {
        // The file just written stays whatever the clock says; the others by their last use.
        var files = Files().OrderByDescending(f => f.FullName == kept).ThenByDescending(f => f.LastWriteTimeUtc).ToList();
        long total = 0;
        foreach (var file in files)
        {
            total += file.Length;
            if (total > capacityBytes)
                AtomicFile.TryDelete(file.FullName);
        }
    }

    private IEnumerable<FileInfo> Files() =>
        Directory.Exists(folder) ? new DirectoryInfo(folder).EnumerateFiles("*" + Extension) : [];
}
