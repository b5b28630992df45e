/*
 * Builds the notes that stand in for the lists, and the short note at the foot of the screen.
 * Everything is created hidden and returned to the caller, which stores it in Videoteca; SetState
 * there shows one note at a time, while Toast and Update show and hide the foot note
 * independently.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>The video library's notes: loading, the failure with its reason and retry, the empty playlist, and the foot note.</summary>
public static class VideotecaStates
{
    /// <summary>
    /// Runs retry on each press of the failure note's button. The failure text is returned
    /// separately because its content is known only when a request fails.
    /// </summary>
    public static (Element Loading, Element Failure, Text FailureText, Element Empty) Build(Element root, Action retry)
    {
        var loading = Area(root, "Loading");
        var spinner = loading.AddChild("Spinner").AddComponent<Spinner>();
        spinner.Color = Theme.Blue;
        spinner.Rect.TopCenter(160, 96, 96);
        Line(loading, "Text", VideotecaTexts.Loading, 284, 56, Theme.Body, FontWeight.Medium, Theme.InkSoft);

        var failure = Area(root, "Failure");
        Line(failure, "Title", VideotecaTexts.LoadFailed, 120, 110, Theme.Heading, FontWeight.Bold, Theme.Ink);
        // Left blank here; loadData writes the reason just before it shows the note.
        var text = Line(failure, "Text", "", 250, 150, Theme.Body, FontWeight.Regular, Theme.InkSoft);
        // Overrides the centring from Line, so a one-line reason stays close under the title. The
        // bands stack without overlap: title 120 to 230, reason 250 to 400, button from 420.
        text.Alignment = Alignment.UpperCenter;
        text.LineSpacing = 1.3f;
        var again = UiKit.PrimaryButton(failure.Find("Column")!, "RetryButton", VideotecaTexts.Retry, Theme.Blue);
        again.Rect.TopBand(420, Theme.ButtonHeight, 120, 120);
        again.OnClick += retry;

        var empty = Area(root, "Empty");
        Line(empty, "Text", VideotecaTexts.Empty, 160, 120, Theme.Body, FontWeight.Medium, Theme.InkSoft);
        return (loading, failure, text, empty);
    }

    /// <summary>A dark rounded note near the foot of the screen, hidden.</summary>
    public static (Element Holder, Text Text) Toast(Element root)
    {
        var holder = root.AddChild("Toast");
        holder.Rect.BottomBand(48, 128);
        var column = holder.AddChild("Column");
        UiKit.Column(column.Rect);
        var card = UiKit.Panel(column, "Card", new SKColor(0x1B, 0x24, 0x30, 0xF0), Theme.Radius);
        card.Rect.Stretch(32, 0, 32, 0);
        var text = UiKit.Label(card, "Text", "", Theme.Caption, FontWeight.Medium, SKColors.White, Alignment.MiddleCenter);
        text.Wrap = true;
        // The text can include a reason handed over by the address opener, so it is shown
        // literally, without markup.
        text.RichText = false;
        text.Rect.Stretch(28, 8, 28, 8);
        holder.SetActive(false);
        return (holder, text);
    }

    /// <summary>
    /// Makes a hidden area below the band with an inner element named "Column", which Line and the
    /// retry button look up by that name.
    /// </summary>
    private static Element Area(Element root, string name)
    {
        var area = root.AddChild(name);
        area.Rect.Stretch(0, 0, 0, RecognitionKit.BandHeight);
        var column = area.AddChild("Column");
        UiKit.Column(column.Rect);
        area.SetActive(false);
        return area;
    }

    /// <summary>
    /// Adds a wrapped, centred text at a fixed distance from the top. The area must come from Area,
    /// since the column is assumed to exist.
    /// </summary>
    private static Text Line(Element area, string name, string content, float top, float height, float size, FontWeight weight, SKColor color)
    {
        var text = UiKit.Label(area.Find("Column")!, name, content, size, weight, color, Alignment.MiddleCenter);
        text.Wrap = true;
        text.Rect.TopBand(top, height, Theme.Margin, Theme.Margin);
        return text;
    }
}
