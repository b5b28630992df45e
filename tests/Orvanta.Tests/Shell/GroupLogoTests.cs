/*
 * Checks the group emblems by geometry and by pixels. Bounds measures the icon paths without
 * drawing, for the size and centring test; Render, Pixels and Difference draw the emblems at 64
 * pixels and compare them pair by pair. PreviewSheet lays the emblems out on a single bitmap for a
 * person to look at, and a test writes it as a PNG to the temp folder. Bitmaps are handed from
 * method to method, and whoever receives one disposes it.
 */
using SkiaSharp;

namespace Orvanta.Tests.Shell;

/// <summary>The group emblems: inside their box, each its own, legible on the backgrounds the header puts them on.</summary>
public sealed class GroupLogoTests
{
    private static readonly int[] Sizes = [64, 120, 200];
    private static readonly SKColor[] Backgrounds = [SKColors.White, SKColors.Black, new(0xF4, 0xF6, 0xFA)];

    [Fact]
    public void Every_emblem_is_centred_and_fills_its_box_without_leaving_it()
    {
        Assert.Equal(5, GroupLogos.All.Count);
        foreach (var icon in GroupLogos.All)
        {
            var bounds = Bounds(icon);
            Assert.True(bounds.Left >= 0 && bounds.Top >= 0 && bounds.Right <= GroupLogos.Size && bounds.Bottom <= GroupLogos.Size,
                "outside the view box: " + bounds);
            // The longer side alone must reach 90 percent, so a wide or a tall emblem passes.
            Assert.True(Math.Max(bounds.Width, bounds.Height) >= 0.9f * GroupLogos.Size, "too small for its box: " + bounds);
            Assert.True(Math.Abs(bounds.MidX - GroupLogos.Size / 2) <= 2 && Math.Abs(bounds.MidY - GroupLogos.Size / 2) <= 2,
                "off centre: " + bounds);
        }
    }

    /// <summary>
    /// Codes 0 to 4 index the emblems; -1, 5 and 99 lie outside and fall back to index 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(-1, 0)]
    [InlineData(5, 0)]
    [InlineData(99, 0)]
    public void A_code_without_its_own_emblem_gets_the_general_one(int code, int expected) =>
        Assert.Same(GroupLogos.All[expected], GroupLogos.For(code));

    [Fact]
    public void Emblems_are_told_apart_by_their_pixels()
    {
        var pictures = GroupLogos.All.Select(icon => Pixels(Render(icon, 64, SKColors.White))).ToList();
        // b starts after a, so each pair is compared once: five emblems make ten pairs.
        for (var a = 0; a < pictures.Count; a++)
            for (var b = a + 1; b < pictures.Count; b++)
                Assert.True(Difference(pictures[a], pictures[b]) > 0.15, $"emblems {a} and {b} look alike");
    }

    [Fact]
    public void Preview_sheet_of_all_sizes_and_backgrounds_is_written()
    {
        var dir = Path.Combine(Path.GetTempPath(), "orvanta-shell-tests");
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, "group-logos.png");

        using var sheet = PreviewSheet();
        // The block closes the file before its length is read below; File.Create replaces the
        // picture of an earlier run.
        using (var data = sheet.Encode(SKEncodedImageFormat.Png, 100))
        using (var f = File.Create(file))
            data.SaveTo(f);

        Assert.True(new FileInfo(file).Length > 1000);
    }

    /// <summary>One row per background, each emblem at every size.</summary>
    internal static SKBitmap PreviewSheet()
    {
        const int pad = 24;
        // With sizes 64, 120 and 200 a cell is 384 + 72 = 456 wide, so five emblems need 24 + 2280
        // = 2304 pixels, and three rows of 248 make a height of 744.
        var cell = Sizes.Sum() + pad * Sizes.Length;
        var width = pad + GroupLogos.All.Count * cell;
        var rowHeight = Sizes.Max() + pad * 2;
        var bitmap = new SKBitmap(width, rowHeight * Backgrounds.Length);
        using var canvas = new SKCanvas(bitmap);
        for (var row = 0; row < Backgrounds.Length; row++)
        {
            var top = row * rowHeight;
            using var paint = new SKPaint { Color = Backgrounds[row] };
            canvas.DrawRect(0, top, width, rowHeight, paint);
            var x = (float)pad;
            foreach (var icon in GroupLogos.All)
                foreach (var size in Sizes)
                {
                    // Centres the smaller sizes on the tallest: size 64 starts (200 - 64) / 2 = 68
                    // below the padding.
                    var y = top + pad + (Sizes.Max() - size) / 2f;
                    icon.Draw(canvas, new SKRect(x, y, x + size, y + size), true, SKColors.White);
                    x += size + pad;
                }
        }
        return bitmap;
    }

    private static SKRect Bounds(Platform.Rendering.VectorIcon icon)
    {
        var r = SKRect.Empty;
        foreach (var p in icon.Paths)
        {
            var b = p.Path.TightBounds;
            // A stroke straddles its path, so half its width sticks out on each side.
            if (p.Stroke != null) b.Inflate(p.StrokeWidth / 2, p.StrokeWidth / 2);
            // The first box replaces the empty start value; a union with that would pull the
            // bounds to the origin (0, 0).
            r = r.IsEmpty ? b : SKRect.Union(r, b);
        }
        return r;
    }

    private static SKBitmap Render(Platform.Rendering.VectorIcon icon, int size, SKColor background)
    {
        var bitmap = new SKBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(background);
        icon.Draw(canvas, new SKRect(0, 0, size, size), true, SKColors.White);
        return bitmap;
    }

    private static SKColor[] Pixels(SKBitmap bitmap)
    {
        // Takes over the bitmap and disposes it once the colours are read, so the caller must not
        // use it again.
        using (bitmap) return bitmap.Pixels;
    }

    /// <summary>Mean per-channel difference, 0 (same) to 1.</summary>
    private static double Difference(SKColor[] a, SKColor[] b)
    {
        double sum = 0;
        for (var i = 0; i < a.Length; i++)
            sum += Math.Abs(a[i].Red - b[i].Red) + Math.Abs(a[i].Green - b[i].Green) + Math.Abs(a[i].Blue - b[i].Blue);
        // White against black adds 765 per pixel, and 765 / (3 * 255) is 1. Both arrays must have
        // the same length; alpha is not counted.
        return sum / (a.Length * 3 * 255.0);
    }
}
