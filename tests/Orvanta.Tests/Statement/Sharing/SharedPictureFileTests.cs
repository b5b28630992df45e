/*
 * Follows a picture's bytes to a file on disk, one helper at a time and without an app.
 * StatementPicture names the extension or rejects the bytes, SharePictureName builds the file
 * name, SharePictureFolder finds the folder, and SharedPictureSaver writes without replacing a
 * file that is there. Whatever is written goes below a temporary home.
 */
using SkiaSharp;

namespace Orvanta.Tests.Statement.Sharing;

/// <summary>What is kept as a statement picture, under which name and in which folder.</summary>
public sealed class SharedPictureFileTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("orvanta-share-").FullName;

    public void Dispose() => Directory.Delete(_home, true);

    /// <summary>
    /// Null stands for "not a picture". The right first bytes are not enough, because the body must
    /// also decode. The PNG to be cut is drawn larger, at 400 by 300, and the slice would throw if
    /// it came out shorter than 200 bytes.
    /// </summary>
    public static TheoryData<string, byte[], string?> Bodies => new()
    {
        { "png", SharingFixtures.Picture(SKEncodedImageFormat.Png), "png" },
        { "jpeg", SharingFixtures.Picture(SKEncodedImageFormat.Jpeg), "jpg" },
        { "html page", SharingFixtures.Html, null },
        { "empty body", [], null },
        { "png cut in half", SharingFixtures.Picture(SKEncodedImageFormat.Png, 400, 300)[..200], null },
        { "png signature then garbage", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3, 4], null },
        { "jpeg marker then text", [0xFF, 0xD8, 0xFF, .. "not a picture"u8.ToArray()], null },
    };

    /// <summary>
    /// Compares inside Assert.True so that a failure names the row instead of printing bytes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bodies))]
    public void Only_a_png_or_jpeg_that_decodes_is_a_picture(string what, byte[] body, string? extension) =>
        Assert.True(extension == StatementPicture.ExtensionOf(body), what);

    /// <summary>
    /// Accents are dropped, letters made small, and each run of other characters becomes one dash,
    /// with none left at the ends. If nothing remains the name is "corretora". A long slug is cut
    /// at a dash where it can be, so "Eireli Filial" goes whole and 36 characters stay; a single
    /// long word is cut inside.
    /// </summary>
    [Theory]
    [InlineData("Corretora São José Ltda.", "corretora-sao-jose-ltda")]
    [InlineData("../../etc/passwd", "etc-passwd")]
    [InlineData("A/B\\C:D", "a-b-c-d")]
    [InlineData("...", "corretora")]
    [InlineData("", "corretora")]
    [InlineData("Ação & Seguros Çia <b>", "acao-seguros-cia-b")]
    [InlineData("Horizonte Seguros Vida e Previdência Eireli Filial", "horizonte-seguros-vida-e-previdencia")]
    [InlineData("Corretoraaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", "corretoraaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa")]
    public void The_brokerage_name_reaches_the_file_name_as_letters_digits_and_dashes(string name, string slug)
    {
        Assert.Equal(slug, SharePictureName.Slug(name));
        var file = SharePictureName.For(name, new DateOnly(2026, 3, 5), "png");
        Assert.Equal("extrato-" + slug + "-2026-03-05.png", file);
        // Equal only when the name has no folder part, which matters for input such as
        // "../../etc/passwd".
        Assert.Equal(file, Path.GetFileName(file));
    }

    [Fact]
    public void A_second_picture_of_the_same_day_gets_its_own_name_and_the_first_is_kept()
    {
        var folder = Path.Combine(_home, "Pictures", "Orvanta");
        var day = new DateOnly(2026, 12, 24);
        // The folder does not exist yet, so Save has to create it. The bytes are not checked here;
        // three arbitrary ones are stored as they are.
        var first = SharedPictureSaver.Save(folder, [1, 2, 3], "Corretora Solar", day, "png");
        var second = SharedPictureSaver.Save(folder, [4, 5], "Corretora Solar", day, "png");
        // Another extension makes another file name, so the third picture needs no number.
        var third = SharedPictureSaver.Save(folder, [6], "Corretora Solar", day, "jpg");

        Assert.Equal(Path.Combine(folder, "extrato-corretora-solar-2026-12-24.png"), first);
        Assert.Equal(Path.Combine(folder, "extrato-corretora-solar-2026-12-24-2.png"), second);
        Assert.Equal(Path.Combine(folder, "extrato-corretora-solar-2026-12-24.jpg"), third);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(first));
        Assert.Equal([4, 5], File.ReadAllBytes(second));
        // On Unix the new folder is open to its owner alone, mode 700. Windows has no such mode
        // and the call would throw there.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
    }

    [Fact]
    public void The_pictures_folder_follows_the_desktop_setting_else_the_home_folder()
    {
        Assert.Equal(Path.Combine(_home, "Pictures", "Orvanta"), SharePictureFolder.Resolve(SharingFixtures.Env(("HOME", _home))));
        Assert.Equal("/srv/fotos/Orvanta",
            SharePictureFolder.Resolve(SharingFixtures.Env(("HOME", _home), ("XDG_PICTURES_DIR", "/srv/fotos"))));
        // A relative value is no folder: the home folder's default is used.
        Assert.Equal(Path.Combine(_home, "Pictures", "Orvanta"),
            SharePictureFolder.Resolve(SharingFixtures.Env(("HOME", _home), ("XDG_PICTURES_DIR", "fotos"))));

        // Written only now, since the checks above rely on this file being absent. It is read when
        // the variable is not set, and its $HOME is replaced by the home from the given
        // environment.
        Directory.CreateDirectory(Path.Combine(_home, ".config"));
        File.WriteAllText(Path.Combine(_home, ".config", "user-dirs.dirs"), "XDG_DESKTOP_DIR=\"$HOME/Área de Trabalho\"\nXDG_PICTURES_DIR=\"$HOME/Imagens\"\n");
        Assert.Equal(Path.Combine(_home, "Imagens", "Orvanta"), SharePictureFolder.Resolve(SharingFixtures.Env(("HOME", _home))));
        Assert.Equal("~/Imagens/Orvanta/x.png",
            SharePictureFolder.Display(Path.Combine(_home, "Imagens", "Orvanta", "x.png"), SharingFixtures.Env(("HOME", _home))));
    }
}
