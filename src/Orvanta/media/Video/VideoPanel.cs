using Orvanta.Platform.Core;
using Orvanta.Platform.Video;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// A video's panel: its title, the picture, the download's progress or what went wrong, "Tentar de novo"
/// when trying again can help, and "Fechar". Hiding it, by any means, tells its owner through <see cref="Hidden"/>.
/// </summary>
public sealed class VideoPanel : Component
{
    public Text? title;
    public VideoView? view;
    public Text? status;
    public Image? progress;
    public Element? progressTrack;
    public Button? retryButton;
    public Element? card;
    public Button? closeButton;

    /// <summary>The card's height with "Tentar de novo" shown; without it the card is one button shorter.</summary>
    public float fullHeight;
    public float buttonRow;

    public event Action? Hidden;

    public void Show(string heading)
    {
        if (title != null) title.Content = heading;
        Element.SetActive(true);
        Element.SetAsLastSibling();
        ShowStatus("", null);
    }

    /// <summary>The download's progress, 0 to 1, under the picture.</summary>
    public void ShowProgress(float fraction)
    {
        var f = Math.Clamp(fraction, 0, 1);
        if (progress != null) progress.FillAmount = f;
        progressTrack?.SetActive(true);
        if (status != null) status.Content = "Baixando o vídeo… " + (int)Math.Floor(f * 100) + "%";
        retryButton?.Element.SetActive(false);
        Fit(false);
    }

    /// <summary>A message in place of the progress; with <paramref name="retry"/> the panel offers to try again.</summary>
    public void ShowStatus(string message, Action? retry)
    {
        if (status != null) status.Content = message;
        progressTrack?.SetActive(false);
        Fit(retry != null);
        if (retryButton == null) return;
        retryButton.Element.SetActive(retry != null);
        retryButton.OnClick -= _retry;
        _retry = retry ?? (() => { });
        retryButton.OnClick += _retry;
    }

    private Action _retry = () => { };

    private void Fit(bool withRetry)
    {
        if (card == null || closeButton == null || fullHeight <= 0) return;
        var height = withRetry ? fullHeight : fullHeight - buttonRow;
        card.Rect.SizeDelta = new(card.Rect.SizeDelta.X, height);
        closeButton.Rect.TopBand(height - 92, 80, 64, 64);
    }

    public override void OnDisable() => Hidden?.Invoke();
}
