using Orvanta.Platform.Core;
using Orvanta.Platform.Logging;

namespace Orvanta;

/// <summary>
/// The package chooser's place on the menu: when it wakes it builds the brokerage form (its package panel is
/// the chooser) over the screen, and hands every request to choose a package to it. <see cref="panel"/> is
/// the general dialog kept for a screen without a logged-in brokerage; the form never shows it.
/// </summary>
public sealed class PackageChooserPanel : Component, IPackageChooser
{
    public Element? panel;

    /// <summary>The brokerage form this chooser opens.</summary>
    public CorretoraManager? corretora;

    /// <summary>How many times the chooser was asked for.</summary>
    public int Opened { get; private set; }

    public override void OnAwake()
    {
        var group = Database.Instance(App)?.userData?.user?.group_zu;
        corretora ??= CorretoraBuilder.Build(Element, group);
    }

    public void OpenPackages()
    {
        Opened++;
        Log.Debug("OpenPackages");
        corretora?.OpenPackages();
    }

    public void Close() => corretora?.Close();
}
