namespace Orvanta.Platform.Storage;

/// <summary>
/// Writes files so that a crash or a full disk never leaves half a file: the bytes go to a temporary
/// file in the same folder, are flushed to disk, and the temporary file then replaces the old one.
/// </summary>
internal static class AtomicFile
{
    /// <summary>Owner read and write only, for files that hold secrets or personal data.</summary>
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static void Write(string path, ReadOnlySpan<byte> bytes, UnixFileMode? unixMode = null)
    {
        var temp = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (unixMode is { } mode && !OperatingSystem.IsWindows())
                options.UnixCreateMode = mode;
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // nothing more to do: a stray temporary file is harmless
        }
    }

    /// <summary>Owner read, write and search only: the data folder.</summary>
    public const UnixFileMode OwnerOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>
    /// Makes sure the data folder exists and is private to the user: a new folder is made 0700, an existing
    /// one that others could enter is narrowed to 0700 (one Info line). A folder that cannot be made or
    /// narrowed is only logged: later writes will say so too.
    /// </summary>
    public static void TryEnsureDirectory(string path, Logging.Log log)
    {
        try
        {
            EnsureDirectory(path);
            if (OperatingSystem.IsWindows())
                return;
            var mode = File.GetUnixFileMode(path);
            if ((mode & ~OwnerOnlyFolder) == 0)
                return;
            if ((mode & UnixFileMode.StickyBit) != 0)
            {
                // a folder shared by design (such as /tmp) is not ours to close
                log.Warning($"A pasta de dados {path} é compartilhada; suas permissões não foram alteradas");
                return;
            }
            File.SetUnixFileMode(path, OwnerOnlyFolder);
            log.Info($"Permissões da pasta de dados {path} restritas ao usuário");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Não foi possível preparar a pasta de dados {path}: {e.Message}");
        }
    }

    /// <summary>Creates the folder if needed; a new folder is private to the user (0700 on Unix).</summary>
    public static void EnsureDirectory(string path)
    {
        if (Directory.Exists(path))
            return;
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, OwnerOnlyFolder);
    }

    /// <summary>
    /// A file that others could read (copied in, restored from a backup, written by an older version) is
    /// made 0600 again. True when its mode was changed.
    /// </summary>
    public static bool NarrowFileMode(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path))
            return false;
        if ((File.GetUnixFileMode(path) & ~OwnerOnly) == 0)
            return false;
        File.SetUnixFileMode(path, OwnerOnly);
        return true;
    }
}
