using Orvanta.Platform.Core;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// Shares a picture of the statement as the screen draws it: the whole statement panel, also what is scrolled
/// out of view, without its controls, at the window's width in pixels (or a phone's, when the window is narrower), as PNG, through the share panel. The share control is hidden
/// while the picture is drawn, so it is not in it.
/// </summary>
public sealed class Whatsapp : Component
{
    public const string CaptureFailed = "Não foi possível gerar a imagem do extrato.";

    /// <summary>The panel to draw: the scrolled content of the statement.</summary>
    public Element? screen;

    /// <summary>The share control.</summary>
    public Button? button;

    /// <summary>Other controls on the panel that have no place in a picture (the close control).</summary>
    public List<Element> hiddenInPicture = [];

    /// <summary>The brokerage's name on the panel, for the file name.</summary>
    public Text? brokerageName;

    /// <summary>The narrowest picture made, in pixels: a narrow window still gives a picture a phone shows sharp.</summary>
    public const int MinPixelWidth = 1080;

    /// <summary>The picture's width in pixels; 0: the window's, at least <see cref="MinPixelWidth"/>.</summary>
    public int pixelWidth;

    private bool _gone;

    public void CompartilhaExtrato() => _ = TakeScreenshot();

    public override void OnDestroy() => _gone = true;

    /// <summary>
    /// Draws the panel within this frame (the controls hidden meanwhile), encodes the picture off the main loop,
    /// then opens the share panel with it, or says that it could not be made.
    /// </summary>
    public async Task<CapturedPicture?> TakeScreenshot()
    {
        if (screen == null) return null;
        var controls = hiddenInPicture.Prepend(button?.Element).OfType<Element>().Where(e => e.ActiveSelf).ToList();
        foreach (var c in controls) c.SetActive(false);
        SKImage? drawn;
        try
        {
            App.Layout();
            drawn = ScreenCapture.Draw(screen, pixelWidth > 0 ? pixelWidth : Math.Max(App.ScreenWidth, MinPixelWidth), Theme.Background);
        }
        finally
        {
            foreach (var c in controls) c.SetActive(true);
            App.Invalidate();
        }
        CapturedPicture? picture = null;
        if (drawn != null)
        {
            using (drawn)
                picture = await Task.Run(() => ScreenCapture.Encode(drawn));
            if (_gone) return null; // the screen went away meanwhile
        }
        var sheet = ShareSheet.In(App);
        if (picture == null)
        {
            App.Log.Error("Imagem do extrato: a captura da tela falhou");
            sheet?.Tell(CaptureFailed);
            return null;
        }
        sheet?.Show(picture.Png, "png", brokerageName?.PlainText);
        return picture;
    }
}
