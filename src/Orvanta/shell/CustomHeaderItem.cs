using Orvanta.Platform.Core;
using Orvanta.Platform.Logging;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// An element that follows the header theme of its scene. Each time it is shown it colours its pictures and
/// texts and picks its logo from <see cref="CustomHeader.Instance"/>, by the user's group, or by the group
/// of the statement on show when <see cref="byExtrato"/> is set:
/// <list type="bullet">
/// <item>a brokerage, or an item that follows the statement: <see cref="spriteColor"/> in the group's colour,
/// <see cref="inverseSprite"/> and the texts in the neutral colour, the group's logo;</item>
/// <item>otherwise with <see cref="dontChange"/>: <see cref="spriteColor"/> neutral, <see cref="inverseSprite"/>
/// and the texts in the hierarchy's colour, the general logo;</item>
/// <item>otherwise: <see cref="spriteColor"/> in the hierarchy's colour, the rest neutral, the general logo.</item>
/// </list>
/// Texts and inverse pictures must stay readable on the main colour: where their palette colour does not
/// reach the contrast of body text on it (white on the special green, or on the neutral colour of a
/// brokerage of no known group), they take the ink instead, and the logo its version for light grounds.
/// </summary>
public sealed class CustomHeaderItem : Component
{
    private const int Neutral = 0;
    private const int Hierarchy = 1;

    /// <summary>Pictures in the theme's main colour.</summary>
    public List<Image> spriteColor = [];

    /// <summary>Pictures in the colour that contrasts with the main one.</summary>
    public List<Image> inverseSprite = [];

    /// <summary>Pictures that show the group's logo.</summary>
    public List<Image> spriteGroup = [];

    public List<Text> textField = [];
    public List<Text> textPro = [];

    /// <summary>For the hierarchy: keep the light look (neutral surface, dark texts).</summary>
    public bool dontChange;

    /// <summary>Follow the group of the statement on show rather than the user's.</summary>
    public bool byExtrato;

    public override void OnEnable() => SetData();

    /// <summary>Applies the scene's header theme to this element's pictures and texts.</summary>
    public void SetData()
    {
        var header = CustomHeader.Instance(App);
        var db = Database.Instance(App);
        if (header == null || db == null)
        {
            Log.Warning("CustomHeaderItem on " + Element.Path + ": no header theme in the scene.");
            return;
        }
        var group = byExtrato ? db.extratoID : db.groupID;
        var brokerage = db.userData?.user?.role_id == RoleCodes.Brokerage;

        if (brokerage || byExtrato)
            Apply(header, main: group, inverse: Neutral, logo: group, text: Neutral);
        else if (dontChange)
            Apply(header, main: Neutral, inverse: Hierarchy, logo: Neutral, text: Hierarchy);
        else
            Apply(header, main: Hierarchy, inverse: Neutral, logo: Neutral, text: Neutral);
    }

    private void Apply(CustomHeader header, int main, int inverse, int logo, int text)
    {
        var ground = header.Color(main);
        Paint(spriteColor, ground);
        Paint(inverseSprite, Contrast.TextOn(ground, header.Color(inverse)));
        var textColor = Contrast.TextOn(ground, header.Color(text));
        var icon = textColor == header.Color(text) ? header.Logo(logo) : header.LogoOnLight(logo);
        foreach (var image in spriteGroup) image.Icon = icon;
        Paint(textField, textColor);
        Paint(textPro, textColor);
    }

    private static void Paint(List<Image> images, SKColor color)
    {
        foreach (var image in images) image.Color = color;
    }

    private static void Paint(List<Text> texts, SKColor color)
    {
        foreach (var text in texts) text.Color = color;
    }
}
