/*
 * Shows one message at a time in the banner, replacing whatever is there. DisplayNotification
 * fills and shows it and starts a timer that calls HideNotification; both cancel the running timer
 * held in _bannerTimer, so at most one is pending.
 */
using Orvanta.Platform.Core;
using SkiaSharp;

namespace Orvanta;

public sealed partial class CheckinManager
{
    public const int BannerSeconds = 5;

    /// <summary>
    /// Callers pass Black for work in progress and Red for failures; a success takes the default
    /// Green.
    /// </summary>
    internal static readonly SKColor Black = SKColors.Black;
    internal static readonly SKColor Red = new(0xD3, 0x2F, 0x2F);

    /// <summary>The default message colour: RGB (0.2, 0.66, 0.33).</summary>
    internal static readonly SKColor Green = new(51, 168, 84);

    private TimerHandle? _bannerTimer;

    /// <summary>The banner's message now; null while it is hidden.</summary>
    public string? BannerText => notificationOptions.holder is { ActiveSelf: true } ? notificationOptions.messageText?.Content : null;

    public void DisplayNotification(string text, SKColor? foregroundColor = null, SKColor? backgroundColor = null, int timeout = BannerSeconds)
    {
        if (notificationOptions.holder is not { } holder) return;
        var fore = foregroundColor ?? Green;
        if (notificationOptions.messageText is { } message)
        {
            message.Content = text;
            message.Color = fore;
        }
        if (notificationOptions.backgroundImage != null) notificationOptions.backgroundImage.Color = backgroundColor ?? SKColors.White;
        // The border follows the text colour, so a failure is red in both.
        if (notificationOptions.borderImage != null) notificationOptions.borderImage.BorderColor = fore;
        holder.SetActive(true);
        // A new message gets its own full time: the earlier message's timer must not hide it early.
        CancelBannerTimer();
        // With the screen not open no timer starts, and the banner stays until HideNotification or
        // a later message's timer hides it.
        if (IsOpen) _bannerTimer = Invoke(timeout, HideNotification);
    }

    public void HideNotification()
    {
        CancelBannerTimer();
        notificationOptions.holder?.SetActive(false);
    }

    private void CancelBannerTimer()
    {
        _bannerTimer?.Cancel();
        _bannerTimer = null;
    }
}
