using Orvanta.Platform.Core;
using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The scene's header theme: a palette and the group logos, both indexed by group code (0 the neutral colour
/// and the general logo, 1 "private" — also the colour of the hierarchy's screens —, 2 "exclusive",
/// 3 "special", 4 "global"). The elements that follow the theme (<see cref="CustomHeaderItem"/>) read it
/// from <see cref="Instance"/>. One per scene: a second one created while the first lives destroys its
/// whole element.
/// </summary>
public sealed class CustomHeader : Component
{
    private bool _destroyed;

    /// <summary>Colours by group code.</summary>
    public SKColor[] cores = DefaultCores();

    /// <summary>Logos by group code.</summary>
    public VectorIcon[] zugroup = DefaultLogos();

    /// <summary>Logos by group code for a light ground, where the usual one would not stand out.</summary>
    public VectorIcon[] zugroupOnLight = [.. GroupLogos.OnLight];

    /// <summary>The app's live CustomHeader; found in the live trees when asked before it woke.</summary>
    public static CustomHeader? Instance(App app) => ScreenInstance<CustomHeader>.Get(app, h => !h._destroyed);

    /// <summary>White over the group colours, then private (black), exclusive, special and global.</summary>
    public static SKColor[] DefaultCores() =>
        [SKColors.White, Theme.Private, Theme.Exclusive, Theme.Special, Theme.Global];

    public static VectorIcon[] DefaultLogos() => [.. GroupLogos.All];

    public override void OnAwake()
    {
        var current = Instance(App);
        if (current != null && current != this)
        {
            Element.Destroy();
            return;
        }
        ScreenInstance<CustomHeader>.Set(App, this);
    }

    public override void OnDestroy()
    {
        _destroyed = true;
        if (Element.App is { } app) ScreenInstance<CustomHeader>.Forget(app, this);
    }

    /// <summary>The colour of a group code; the neutral one for a code outside the palette.</summary>
    public SKColor Color(int groupCode) =>
        groupCode >= 0 && groupCode < cores.Length ? cores[groupCode] : cores[0];

    /// <summary>The logo of a group code; the general one for a code without a logo.</summary>
    public VectorIcon Logo(int groupCode) =>
        groupCode >= 0 && groupCode < zugroup.Length ? zugroup[groupCode] : zugroup[0];

    /// <summary>The logo of a group code for a light ground; the usual one when there is no such version.</summary>
    public VectorIcon LogoOnLight(int groupCode) =>
        groupCode >= 0 && groupCode < zugroupOnLight.Length ? zugroupOnLight[groupCode] : Logo(groupCode);
}
