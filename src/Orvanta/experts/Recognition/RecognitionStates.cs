/*
 * Builds the loading note and the failure note, both hidden, and returns them with the text that
 * takes the failure's reason. They match the states Reconhecimento.SetState switches between,
 * where showing one hides the others. ShowData writes the reason before it shows the failure.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>The notes of the recognition panel while its rankings load and when they could not be loaded.</summary>
public static class RecognitionStates
{
    public const string Loading = "Carregando os rankings…";
    public const string Retry = "Tentar novamente";

    public static (Element Loading, Element Failure, Text FailureText) Build(Element root, Action retry)
    {
        var loading = root.AddChild("Loading");
        // Starting below the band leaves its title and back control uncovered while a note is on
        // show.
        loading.Rect.Stretch(0, 0, 0, RecognitionKit.BandHeight);
        var spinner = loading.AddChild("Spinner").AddComponent<Spinner>();
        spinner.Color = Theme.Blue;
        spinner.Rect.TopCenter(160, 96, 96);
        var note = UiKit.Label(loading, "Text", Loading, Theme.Body, FontWeight.Medium, Theme.InkSoft, Alignment.MiddleCenter);
        note.Rect.TopBand(284, 56, Theme.Margin, Theme.Margin);
        loading.SetActive(false);

        var failure = root.AddChild("Failure");
        failure.Rect.Stretch(0, 0, 0, RecognitionKit.BandHeight);
        var column = failure.AddChild("Column");
        UiKit.Column(column.Rect);
        var title = UiKit.Label(column, "Title", "Não foi possível carregar os rankings", Theme.Heading, FontWeight.Bold, Theme.Ink,
            Alignment.MiddleCenter);
        title.Wrap = true;
        title.Rect.TopBand(120, 110, Theme.Margin, Theme.Margin);
        // Starts empty because the reason is known only once a request has failed. It ends at 400,
        // which leaves 20 units above the retry button.
        var text = UiKit.Label(column, "Text", "", Theme.Body, FontWeight.Regular, Theme.InkSoft, Alignment.UpperCenter);
        text.Wrap = true;
        text.LineSpacing = 1.3f;
        text.Rect.TopBand(250, 150, Theme.Margin, Theme.Margin);
        var again = UiKit.PrimaryButton(column, "RetryButton", Retry, Theme.Blue);
        again.Rect.TopBand(420, Theme.ButtonHeight, 120, 120);
        // Attached once per Build; the caller decides what a retry does.
        again.OnClick += retry;
        failure.SetActive(false);
        return (loading, failure, text);
    }
}
