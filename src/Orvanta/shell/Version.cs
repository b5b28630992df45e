/*
 * Styles a text label once on waking and writes the device's app version into it on every enable.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>Shows "Version: " and the app's version each time it is shown.</summary>
public sealed class Version : Component
{
    public Text? text;

    public override void OnAwake()
    {
        // An assigned label wins, then one already on this element; otherwise a new one is added.
        text ??= Element.GetComponent<Text>() ?? Element.AddComponent<Text>();
        text.FontSize = Theme.Small;
        text.Color = Theme.InkSoft;
        text.Alignment = Alignment.MiddleCenter;
    }

    public override void OnEnable()
    {
        if (text != null) text.Content = "Version: " + App.Services.Device.AppVersion;
    }
}
