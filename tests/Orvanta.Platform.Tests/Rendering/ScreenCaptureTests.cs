/*
 * Checks the pixel size computed for a capture, the PNG drawn from an element taller than its
 * window, and the choice of a clipboard program from the session's environment. The capture test
 * builds a scene in a UI host, captures one element and decodes the PNG again to compare single
 * pixels. The clipboard test passes its own variable lookup and a temporary folder as PATH, so the
 * result does not depend on the session running it.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Input;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Tests.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Platform.Tests.Rendering;

/// <summary>Pictures of a part of the screen drawn off screen, and the clipboard program a session offers for them.</summary>
public sealed class ScreenCaptureTests
{
    /// <summary>
    /// The height is h * pixels / w rounded up, so 1 * 420 / 750 = 0.56 still becomes one row. A
    /// zero width gives an empty size, not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1080, 3200, 720, 720, 2134)] // 3200 / 1.5 = 2133.3, rounded up
    [InlineData(750, 1500, 1080, 1080, 2160)] // exact: no extra row
    [InlineData(750, 1, 420, 420, 1)]
    [InlineData(0, 100, 720, 0, 0)]
    public void The_height_follows_the_part_scaled_to_the_width_rounded_up(float w, float h, int pixels, int width, int height) =>
        Assert.Equal(new SKSizeI(width, height), ScreenCapture.SizeFor(w, h, pixels));

    [Fact]
    public void The_whole_part_is_drawn_also_what_is_scrolled_out_of_the_window()
    {
        Element? content = null;
        using var host = UiHost.Create(root =>
        {
            var viewport = root.AddChild("Viewport");
            viewport.Rect.Stretch();
            viewport.AddComponent<Image>().Color = SKColors.White;
            content = viewport.AddChild("Content");
            content.Rect.PlaceTopLeft(0, -600, 750, 3000); // scrolled 600 units down
            Block(content, 0, SKColors.Blue);
            Block(content, 2900, SKColors.Red);
        }, width: 375, height: 667);

        // 750 units drawn 1500 pixels wide is a scale of 2, so 3000 units become 6000 rows and the
        // red block at 2900 to 3000 covers rows 5800 to 6000.
        var picture = ScreenCapture.Capture(content!, 1500, SKColors.Black)!;

        Assert.Equal((1500, 6000), (picture.Width, picture.Height));
        using var bitmap = SKBitmap.Decode(picture.Png);
        Assert.Equal((1500, 6000), (bitmap.Width, bitmap.Height));
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(750, 50));
        Assert.Equal(SKColors.Red, bitmap.GetPixel(750, 5950));
        Assert.Equal(SKColors.Black, bitmap.GetPixel(750, 3000)); // the part's own background, not the window's
    }

    private static void Block(Element parent, float top, SKColor color)
    {
        var block = parent.AddChild("Block" + top);
        block.Rect.PlaceTopLeft(0, top, 750, 100);
        block.AddComponent<Image>().Color = color;
    }

    [Fact]
    public void The_session_decides_the_clipboard_program_and_none_is_said()
    {
        var bin = Directory.CreateTempSubdirectory("orvanta-bin-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(bin, "wl-copy"), "");
            File.WriteAllText(Path.Combine(bin, "xclip"), "");
            // An unlisted variable finds the default tuple, whose V is null, so it reads as unset.
            string? Env(string key, params (string K, string V)[] vars) => vars.FirstOrDefault(v => v.K == key).V;

            // Both displays are set and both programs exist, so this pins the order: Wayland is
            // preferred to X11.
            var wayland = ImageClipboardCommand.For(k => Env(k, ("PATH", bin), ("WAYLAND_DISPLAY", "wayland-0"), ("DISPLAY", ":0")));
            Assert.Equal((Path.Combine(bin, "wl-copy"), "--type image/png"), (wayland?.Program, string.Join(' ', wayland!.Value.Arguments)));
            var x11 = ImageClipboardCommand.For(k => Env(k, ("PATH", bin), ("DISPLAY", ":0")));
            Assert.Equal("-selection clipboard -t image/png", string.Join(' ', x11!.Value.Arguments));
            // A display alone is not enough: with neither program found on PATH there is no
            // command.
            Assert.Null(ImageClipboardCommand.For(k => Env(k, ("PATH", "/nonexistent"), ("DISPLAY", ":0"))));

            var refused = "";
            ((IClipboard)new MemoryClipboard()).SetImage([1], (ok, why) => refused = ok ? "copied" : why!);
            Assert.Equal(IClipboard.NoPictures, refused);
        }
        finally
        {
            Directory.Delete(bin, true);
        }
    }
}
