using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// A short message at the bottom of the screen ("Abrindo no navegador…"), on top of everything, that hides
/// itself after <see cref="Seconds"/>. One per scene: a new message replaces the one on show.
/// </summary>
public sealed class LinkToast : Component
{
    public const double Seconds = 3;
    private const string ElementName = "LinkToast";

    public Text? message;
    private TimerHandle? _hide;

    /// <summary>The text on show, or null when the toast is hidden.</summary>
    public string? Showing => Element.ActiveSelf ? message?.Content : null;

    /// <summary>Shows <paramref name="text"/> on the current scene, building the toast there on first use.</summary>
    public static LinkToast Show(App app, string text)
    {
        ArgumentNullException.ThrowIfNull(app);
        var root = app.Scenes.Current?.Root ?? throw new InvalidOperationException("No scene is on show.");
        var toast = root.Find(ElementName)?.GetComponent<LinkToast>() ?? Build(root);
        toast.Element.SetAsLastSibling();
        toast.message!.Content = text;
        toast.Element.SetActive(true);
        toast._hide?.Cancel();
        toast._hide = toast.Invoke(Seconds, () => toast.Element.SetActive(false));
        toast.MarkDirty();
        return toast;
    }

    /// <summary>The toast on the current scene, if it was ever shown there.</summary>
    public static LinkToast? Of(App app) => app?.Scenes.Current?.Root.Find(ElementName)?.GetComponent<LinkToast>();

    private static LinkToast Build(Element root)
    {
        var pill = UiKit.Panel(root, ElementName, new SKColor(0x1B, 0x24, 0x30, 0xEE), 40);
        pill.Rect.BottomBand(32, 84, 56, 56);
        var img = pill.GetComponent<Image>()!;
        img.RaycastTarget = false;
        img.ShadowColor = new SKColor(0, 0, 0, 0x40);
        img.ShadowBlur = 18;
        img.ShadowOffset = new(0, 6);
        var toast = pill.AddComponent<LinkToast>();
        toast.message = UiKit.Label(pill, "Message", "", Theme.Caption, FontWeight.SemiBold, SKColors.White, Alignment.MiddleCenter);
        toast.message.Overflow = TextOverflow.Ellipsis;
        toast.message.Rect.Stretch(32, 0, 32, 0);
        return toast;
    }
}
