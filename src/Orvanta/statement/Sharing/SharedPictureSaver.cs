namespace Orvanta;

/// <summary>Writes a shared picture into its folder under a name of its own: an existing file is never overwritten.</summary>
public static class SharedPictureSaver
{
    private const int MaxCopies = 999;

    /// <summary>Saves and returns the path written. Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the disk refuses.</summary>
    public static string Save(string folder, byte[] picture, string? brokerage, DateOnly day, string extension)
    {
        SharePictureFolder.Ensure(folder);
        for (var copy = 1; copy <= MaxCopies; copy++)
        {
            var path = Path.Combine(folder, SharePictureName.For(brokerage, day, extension, copy));
            if (File.Exists(path)) continue;
            FileStream file;
            try
            {
                // CreateNew: a file that appeared since the check is not replaced; the next number is tried.
                file = new FileStream(path, Options());
            }
            catch (IOException) when (File.Exists(path))
            {
                continue;
            }
            try
            {
                using (file)
                {
                    file.Write(picture);
                    file.Flush(true);
                }
                return path;
            }
            catch
            {
                File.Delete(path); // no half-written picture is left behind
                throw;
            }
        }
        throw new IOException("Too many pictures of this brokerage today.");
    }

    private static FileStreamOptions Options()
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return options;
    }
}
