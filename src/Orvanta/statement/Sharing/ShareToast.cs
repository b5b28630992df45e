using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>A short note at the foot of the screen ("Imagem salva em ..."), gone by itself after a few seconds.</summary>
public sealed class ShareToast : Component
{
    public const double Seconds = 4;

    public Text? message;
    private TimerHandle? _hide;

    /// <summary>The text on show; empty while hidden.</summary>
    public string Shown => Element.ActiveSelf ? message?.Content ?? "" : "";

    public void Show(string text)
    {
        if (message != null) message.Content = text;
        Element.SetActive(true);
        _hide?.Cancel();
        _hide = App.Scheduler.AddDelayed(Seconds, () => Element.SetActive(false));
    }

    public void Hide()
    {
        _hide?.Cancel();
        Element.SetActive(false);
    }

    public override void OnDestroy() => _hide?.Cancel();
}
