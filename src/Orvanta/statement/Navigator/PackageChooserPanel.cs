using Orvanta.Platform.Core;
using Orvanta.Platform.Logging;

namespace Orvanta;

/// <summary>
/// The package chooser's place on the menu. The chooser form is not built yet: this shows a card that says
/// so, with a button that closes it.
/// </summary>
public sealed class PackageChooserPanel : Component, IPackageChooser
{
    public Element? panel;

    /// <summary>How many times the chooser was asked for.</summary>
    public int Opened { get; private set; }

    public void OpenPackages()
    {
        Opened++;
        Log.Debug("OpenPackages");
        panel?.SetActive(true);
    }

    public void Close() => panel?.SetActive(false);
}
