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
/// A group without a colour of its own (code 0) is drawn in the hierarchy's colour, so that the neutral texts
/// stay readable on it.
/// </summary>
public sealed class CustomHeaderItem : Component
{
    public const int BrokerageRole = 1;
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
        var brokerage = db.userData?.user?.role_id == BrokerageRole;

        if (brokerage || byExtrato)
            Apply(header, main: HasOwnColour(header, group) ? group : Hierarchy, inverse: Neutral, logo: group, text: Neutral);
        else if (dontChange)
            Apply(header, main: Neutral, inverse: Hierarchy, logo: Neutral, text: Hierarchy);
        else
            Apply(header, main: Hierarchy, inverse: Neutral, logo: Neutral, text: Neutral);
    }

    private static bool HasOwnColour(CustomHeader header, int group) => group > Neutral && group < header.cores.Length;

    private void Apply(CustomHeader header, int main, int inverse, int logo, int text)
    {
        Paint(spriteColor, header.Color(main));
        Paint(inverseSprite, header.Color(inverse));
        var icon = header.Logo(logo);
        foreach (var image in spriteGroup) image.Icon = icon;
        Paint(textField, header.Color(text));
        Paint(textPro, header.Color(text));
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
