/*
 * Turns the designs of TargetSet into the files of a target set in one folder. For each design the
 * picture is drawn once as a bitmap for the PNG and once more as vector shapes for the PDF. The
 * XML description and the archive follow, because the archive reads the finished PNGs back from
 * disk. File names come from FileStem, which ties the image names in the XML to the archive's
 * entries.
 */
using System.Globalization;
using System.IO.Compression;
using System.Xml.Linq;
using SkiaSharp;

namespace Orvanta.ArTargets;

/// <summary>Writes the target set: each target as PNG and as a printable PDF, the set's description and its archive.</summary>
public static class TargetFiles
{
    public const string XmlName = "OrvantaTargets.xml";
    /// <summary>
    /// A ZIP archive despite its extension; it holds the PNGs, while the XML and the PDFs stay
    /// beside it.
    /// </summary>
    public const string DataName = "OrvantaTargets.dat";

    /// <summary>
    /// Existing files of the same names are overwritten.
    /// </summary>
    public static void WriteAll(string folder, string? fontPath)
    {
        Directory.CreateDirectory(folder);
        var pngs = new List<(TargetDesign Design, string Path)>();
        foreach (var design in TargetSet.Designs)
        {
            using var bitmap = TargetArt.Draw(design.Name, design.Colour, design.Seed, fontPath);
            var png = Path.Combine(folder, design.FileStem + ".png");
            using (var data = bitmap.Encode(SKEncodedImageFormat.Png, 100))
                File.WriteAllBytes(png, data.ToArray());
            WritePdf(Path.Combine(folder, design.FileStem + ".pdf"), design, fontPath);
            pngs.Add((design, png));
        }
        WriteDescription(Path.Combine(folder, XmlName), pngs.Select(p => p.Design));
        WriteArchive(Path.Combine(folder, DataName), pngs.Select(p => p.Path));
    }

    private static void WritePdf(string path, TargetDesign design, string? fontPath)
    {
        // PDF units are points, 72 to the inch. A 160 mm target becomes about 453.5 points wide
        // and, at 840/1200, 317.5 high, which leaves about 70.9 points on either side of the A4
        // page.
        const float a4Width = 595.28f, a4Height = 841.89f, pointsPerMm = 72f / 25.4f;
        var width = design.WidthMillimetres * pointsPerMm;
        var height = width * TargetArt.Height / TargetArt.Width;
        using var stream = File.Create(path);
        using var document = SKDocument.CreatePdf(stream, new SKDocumentPdfMetadata
        {
            Title = "Orvanta " + design.Name,
            Creator = "Orvanta",
            Creation = new DateTime(2027, 1, 1),
            Modified = new DateTime(2027, 1, 1),
        });
        using var canvas = document.BeginPage(a4Width, a4Height);
        var left = (a4Width - width) / 2;
        var top = 120f;
        // Drawn again as shapes, not as the bitmap, so the print is sharp at any size.
        canvas.Save();
        canvas.Translate(left, top);
        // Scaling comes after the move, so left and top stay in points. The factor, about 0.378
        // for 160 mm, maps the 1200 units Paint draws in to the printed width; Restore then brings
        // the captions back to plain points.
        canvas.Scale(width / TargetArt.Width);
        TargetArt.Paint(canvas, design.Name, design.Colour, design.Seed, fontPath);
        canvas.Restore();
        using var typeface = (fontPath != null ? SKTypeface.FromFile(fontPath) : null) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 12);
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        canvas.DrawText($"Alvo de realidade aumentada Orvanta — {design.Name}", left, top - 24, SKTextAlign.Left, font, ink);
        canvas.DrawText(string.Create(CultureInfo.InvariantCulture, $"Imprima em tamanho real (100%): a largura do alvo é {design.WidthMillimetres:0} mm."),
            left, top + height + 28, SKTextAlign.Left, font, ink);
        document.EndPage();
        // Closing completes the PDF while the stream beneath it is still open.
        document.Close();
    }

    private static void WriteDescription(string path, IEnumerable<TargetDesign> designs)
    {
        var root = new XElement("OrvantaTargets", new XAttribute("version", "1"),
            designs.Select(d => new XElement("ImageTarget",
                new XAttribute("name", d.Name),
                new XAttribute("image", d.FileStem + ".png"),
                new XAttribute("widthMm", d.WidthMillimetres.ToString(CultureInfo.InvariantCulture)))));
        new XDocument(new XDeclaration("1.0", "utf-8", null), root).Save(path);
    }

    // The archive's entries carry a fixed time, so regenerating an unchanged set gives the same bytes.
    private static void WriteArchive(string path, IEnumerable<string> files)
    {
        using var stream = File.Create(path);
        using var zip = new ZipArchive(stream, ZipArchiveMode.Create);
        foreach (var file in files)
        {
            var entry = zip.CreateEntry(Path.GetFileName(file), CompressionLevel.Optimal);
            // The time has to be set before Open, since an archive in Create mode rejects the
            // change once the entry is being written.
            entry.LastWriteTime = new DateTimeOffset(2027, 1, 1, 0, 0, 0, TimeSpan.Zero);
            // Create mode allows one open entry at a time; this stream closes at the end of each
            // pass, before the next entry opens.
            using var target = entry.Open();
            using var source = File.OpenRead(file);
            source.CopyTo(target);
        }
    }
}
