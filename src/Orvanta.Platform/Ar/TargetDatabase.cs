using System.Globalization;
using System.IO.Compression;
using System.Xml;

namespace Orvanta.Platform.Ar;

/// <summary>
/// Reads a target set: an XML description (each target's name, picture file and printed width) and an
/// archive holding the pictures. The pictures are unpacked into a folder beside the description, named
/// after it; entries that would land outside that folder are refused, and so is any DTD in the XML.
/// </summary>
public static class TargetDatabase
{
    /// <summary>Reads the set; a file that is missing or damaged throws <see cref="InvalidDataException"/> naming it.</summary>
    public static IReadOnlyList<ImageTargetInfo> Load(string xmlPath, string dataPath)
    {
        var entries = ReadDescription(xmlPath);
        var folder = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(xmlPath))!, Path.GetFileNameWithoutExtension(xmlPath));
        Unpack(dataPath, folder);
        var targets = new List<ImageTargetInfo>();
        foreach (var (name, image, width) in entries)
        {
            var path = Inside(folder, image) ?? throw new InvalidDataException($"{xmlPath}: the picture of {name} lies outside the target folder");
            if (!File.Exists(path)) throw new InvalidDataException($"{dataPath}: no picture {image} for {name}");
            targets.Add(new ImageTargetInfo(name, path, width));
        }
        return targets;
    }

    private static List<(string Name, string Image, float Width)> ReadDescription(string xmlPath)
    {
        if (!File.Exists(xmlPath)) throw new InvalidDataException($"Target description not found: {xmlPath}");
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };
        var entries = new List<(string, string, float)>();
        try
        {
            using var reader = XmlReader.Create(xmlPath, settings);
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "ImageTarget") continue;
                var name = reader.GetAttribute("name");
                var image = reader.GetAttribute("image");
                var widthText = reader.GetAttribute("widthMm");
                if (string.IsNullOrWhiteSpace(name) || string.IsNullOrWhiteSpace(image) ||
                    !float.TryParse(widthText, NumberStyles.Float, CultureInfo.InvariantCulture, out var width) || !(width > 0))
                    throw new InvalidDataException($"{xmlPath}: an ImageTarget needs a name, an image and a positive widthMm");
                entries.Add((name, image, width));
            }
        }
        catch (XmlException e)
        {
            throw new InvalidDataException($"{xmlPath}: {e.Message}", e);
        }
        if (entries.Count == 0) throw new InvalidDataException($"{xmlPath}: no ImageTarget");
        return entries;
    }

    private static void Unpack(string dataPath, string folder)
    {
        if (!File.Exists(dataPath)) throw new InvalidDataException($"Target archive not found: {dataPath}");
        try
        {
            using var zip = ZipFile.OpenRead(dataPath);
            // Every name is checked before anything is written, so a bad archive leaves nothing behind.
            var files = zip.Entries.Where(e => e.Name.Length > 0)
                .Select(e => (Entry: e, Path: Inside(folder, e.FullName) ?? throw new InvalidDataException($"{dataPath}: entry {e.FullName} leaves the target folder")))
                .ToList();
            Directory.CreateDirectory(folder);
            var archiveWritten = File.GetLastWriteTimeUtc(dataPath);
            foreach (var (entry, path) in files)
            {
                // A picture already unpacked from this archive is not written again each time a scene opens.
                if (File.Exists(path) && new FileInfo(path).Length == entry.Length && File.GetLastWriteTimeUtc(path) >= archiveWritten)
                    continue;
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                var temporary = path + ".tmp";
                entry.ExtractToFile(temporary, overwrite: true);
                File.Move(temporary, path, overwrite: true);
            }
        }
        catch (InvalidDataException e) when (!e.Message.StartsWith(dataPath, StringComparison.Ordinal))
        {
            throw new InvalidDataException($"{dataPath}: {e.Message}", e);
        }
    }

    /// <summary>The full path of <paramref name="relative"/> inside <paramref name="folder"/>, or null when it would leave it.</summary>
    private static string? Inside(string folder, string relative)
    {
        if (Path.IsPathRooted(relative) || relative.Contains('\\', StringComparison.Ordinal)) return null;
        var root = Path.GetFullPath(folder) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Path.Combine(root, relative));
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }
}
