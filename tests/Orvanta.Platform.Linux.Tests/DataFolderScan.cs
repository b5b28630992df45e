using System.Text;

namespace Orvanta.Platform.Linux.Tests;

/// <summary>Looks for a text in every file below a folder, in the encodings a careless write would use.</summary>
public static class DataFolderScan
{
    /// <summary>The files (relative paths) that contain the text as UTF-8, UTF-16 or Base64 of its UTF-8 bytes.</summary>
    public static IReadOnlyList<string> FilesContaining(string folder, string text)
    {
        var needles = new[]
        {
            Encoding.UTF8.GetBytes(text),
            Encoding.Unicode.GetBytes(text),
            Encoding.ASCII.GetBytes(Convert.ToBase64String(Encoding.UTF8.GetBytes(text))),
        };
        return Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(path =>
            {
                var bytes = File.ReadAllBytes(path);
                return needles.Any(n => bytes.AsSpan().IndexOf(n) >= 0);
            })
            .Select(path => Path.GetRelativePath(folder, path))
            .ToArray();
    }
}
