/*
 * Checks how TargetDatabase.Load reads an XML description and a zip archive of pictures, unpacking
 * them into a folder beside the description. The tests work on copies or hand-made files in a
 * temporary folder, so the bundled assets stay untouched. They cover the normal load, a repeated
 * load that repairs a damaged picture, sets that must be refused with an InvalidDataException, and
 * missing files.
 */
using System.IO.Compression;
using Orvanta.Platform.Ar;
using Orvanta.Testing;

namespace Orvanta.Platform.Linux.Tests.Ar;

public sealed class TargetDatabaseTests
{
    [Fact]
    public void The_bundled_set_unpacks_beside_its_description_and_names_the_three_groups()
    {
        using var dir = new TempDirectory("orvanta-targets");
        var xml = dir.File("OrvantaTargets.xml");
        var dat = dir.File("OrvantaTargets.dat");
        File.Copy(Path.Combine(ArAssets.Folder, "OrvantaTargets.xml"), xml);
        File.Copy(Path.Combine(ArAssets.Folder, "OrvantaTargets.dat"), dat);

        var targets = TargetDatabase.Load(xml, dat);

        Assert.Equal(["Private", "Exclusive", "Special"], targets.Select(t => t.Name));
        Assert.All(targets, t =>
        {
            Assert.Equal(160, t.WidthMillimetres);
            // The folder takes the description's name without its extension. The trailing
            // separator keeps a sibling folder whose name merely starts the same from passing.
            Assert.StartsWith(Path.Combine(dir.Path, "OrvantaTargets") + Path.DirectorySeparatorChar, t.ImagePath);
            Assert.Equal(File.ReadAllBytes(Path.Combine(ArAssets.Folder, Path.GetFileName(t.ImagePath))), File.ReadAllBytes(t.ImagePath));
        });
        // A second start finds the pictures already there, writes none of them again and reads the same set.
        var written = targets.Select(t => File.GetLastWriteTimeUtc(t.ImagePath)).ToList();
        // Three bytes stand for an unpacking that was cut short; the next Load must notice and
        // restore this picture while leaving the others alone.
        File.WriteAllBytes(targets[0].ImagePath, [1, 2, 3]);
        Assert.Equal(targets, TargetDatabase.Load(xml, dat));
        // The first picture is skipped because it was just overwritten and has to be written
        // again.
        Assert.Equal(written.Skip(1), targets.Skip(1).Select(t => File.GetLastWriteTimeUtc(t.ImagePath)));
        // A picture cut short is unpacked again.
        Assert.Equal(File.ReadAllBytes(Path.Combine(ArAssets.Folder, Path.GetFileName(targets[0].ImagePath))), File.ReadAllBytes(targets[0].ImagePath));
    }

    /// <summary>
    /// A valid description, for the cases where the fault lies in the archive or in a missing file.
    /// </summary>
    private const string GoodXml = """<OrvantaTargets><ImageTarget name="Private" image="a.png" widthMm="160"/></OrvantaTargets>""";

    /// <summary>
    /// Each case spoils one thing, in the description or in the archive's entry name, and gives a
    /// part of the message that must explain it.
    /// </summary>
    [Theory]
    [InlineData("""<?xml version="1.0"?><!DOCTYPE t [<!ENTITY x SYSTEM "file:///etc/passwd">]><OrvantaTargets><ImageTarget name="&x;" image="a.png" widthMm="160"/></OrvantaTargets>""", "a.png", "DTD")]
    [InlineData(GoodXml, "../a.png", "leaves the target folder")]
    [InlineData(GoodXml, "/tmp/a.png", "leaves the target folder")]
    [InlineData("""<OrvantaTargets><ImageTarget name="Private" image="../../a.png" widthMm="160"/></OrvantaTargets>""", "a.png", "outside the target folder")]
    [InlineData("""<OrvantaTargets><ImageTarget name="Private" image="a.png" widthMm="-3"/></OrvantaTargets>""", "a.png", "positive widthMm")]
    [InlineData("""<OrvantaTargets><ImageTarget name="Private" image="b.png" widthMm="160"/></OrvantaTargets>""", "a.png", "no picture b.png")]
    [InlineData("<OrvantaTargets>", "a.png", "OrvantaTargets.xml")]
    public void A_damaged_or_hostile_set_is_refused_and_writes_nothing_outside_its_folder(string xmlText, string entryName, string message)
    {
        using var dir = new TempDirectory("orvanta-targets");
        // One level below the temporary root, so a path climbing two levels out of
        // inner/OrvantaTargets ends at a.png in that root, where the test can look for it.
        var inner = Directory.CreateDirectory(dir.File("inner")).FullName;
        var xml = Path.Combine(inner, "OrvantaTargets.xml");
        var dat = Path.Combine(inner, "OrvantaTargets.dat");
        File.WriteAllText(xml, xmlText);
        // The archive must be closed before Load, because a zip's directory is written on
        // disposal; the entry's stream closes first.
        using (var zip = ZipFile.Open(dat, ZipArchiveMode.Create))
        using (var entry = zip.CreateEntry(entryName).Open())
            entry.Write([1, 2, 3]);

        var error = Assert.Throws<InvalidDataException>(() => TargetDatabase.Load(xml, dat));

        Assert.Contains(message, error.Message);
        Assert.False(File.Exists(dir.File("a.png")));
        // The machine may hold an unrelated /tmp/a.png, so the file counts only if it has the
        // three bytes written above.
        Assert.False(File.Exists("/tmp/a.png") && File.ReadAllBytes("/tmp/a.png") is [1, 2, 3]);
    }

    [Fact]
    public void Missing_files_are_named()
    {
        using var dir = new TempDirectory("orvanta-targets");
        File.WriteAllText(dir.File("t.xml"), GoodXml);
        // Neither file exists for this call, so it also fixes that the description is reported
        // first. The next call has a valid description and gets as far as the archive.
        Assert.Contains("nope.xml", Assert.Throws<InvalidDataException>(() => TargetDatabase.Load(dir.File("nope.xml"), dir.File("t.dat"))).Message);
        Assert.Contains("t.dat", Assert.Throws<InvalidDataException>(() => TargetDatabase.Load(dir.File("t.xml"), dir.File("t.dat"))).Message);
    }
}
