/*
 * Shows one brokerage of the management list as a tappable row that can be reused for other data.
 * Build makes the template element with its badge, texts and button, and OnCloned turns a copy of
 * it into an independent row. Show then fills the row and connects the button the first time, and
 * a tap opens the statement of the item held at that moment. Plain is also used by the other home
 * builders for labels filled at run time.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>A pooled row of the management list: the tinted badge with initials, the two lines, the tap.</summary>
public sealed class ExpertsRowView : Component
{
    public Image? badge;
    public Text? initials;
    public Text? first;
    public Text? second;
    public ExListaItem? item;

    /// <summary>
    /// The button that already has Tap attached; null until the first Show and again after cloning.
    /// </summary>
    private Button? _wired;

    public void Show(ExListaItem row)
    {
        item = row;
        // Connecting here rather than in Build means that a clone attaches its own Tap, to its own
        // button.
        Wire();
        var tint = row.tint ?? Theme.Navy;
        if (badge != null) badge.Color = tint;
        if (initials != null)
        {
            initials.Content = Initials(row.corretora);
            // The colour is computed from the tint, with white as the preferred choice passed in,
            // so the initials follow each row's badge colour.
            initials.Color = Contrast.TextOn(tint, SKColors.White);
        }
        if (first != null) first.Content = row.corretora;
        if (second != null) second.Content = row.grupo;
    }

    /// <summary>
    /// Reads item at the time of the tap, so a reused row opens the brokerage it shows now; before
    /// the first Show a tap does nothing.
    /// </summary>
    public void Tap() => item?.OpenExtrato();

    /// <summary>A clone of the template points at its own badge and texts, and its own button opens its own row.</summary>
    public override void OnCloned(IReadOnlyDictionary<Element, Element> map)
    {
        badge = map.Remap(badge);
        initials = map.Remap(initials);
        first = map.Remap(first);
        second = map.Remap(second);
        item = null;
        // Forgetting the button lets the next Show connect the clone's own one, and clearing item
        // keeps the clone from opening the template's row.
        _wired = null;
    }

    private void Wire()
    {
        var button = Element.GetComponent<Button>();
        // Show runs again on each reuse; without this check every call would add another Tap, and
        // one tap would open the statement several times.
        if (button == null || button == _wired) return;
        button.OnClick += Tap;
        _wired = button;
    }

    private static string Initials(string name)
    {
        var words = name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Takes the first letter of at most two words: "casa azul sul" gives "CA" and "casa" gives
        // "C". Dropping empty entries makes w[0] valid despite double spaces, and a blank name
        // gives an empty string.
        return string.Concat(words.Take(2).Select(w => char.ToUpperInvariant(w[0])));
    }

    /// <summary>The row template: server texts shown as written, never read as markup.</summary>
    public static Element Build(Element parent, float height)
    {
        var row = parent.AddChild("Row");
        row.Rect.TopBand(0, height);
        var hit = row.AddComponent<Image>();
        hit.Color = SKColors.White;
        var button = row.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.Colors = new ColorBlock(SKColors.White, new SKColor(0xF4, 0xF6, 0xFA), new SKColor(0xE3, 0xE8, 0xEF),
            SKColors.White, SKColors.White, 0.08f);
        var view = row.AddComponent<ExpertsRowView>();

        var badge = UiKit.Panel(row, "Badge", Theme.Navy, 40);
        badge.Rect.AnchorMin = badge.Rect.AnchorMax = new(0, 0.5f);
        badge.Rect.Pivot = new(0, 0.5f);
        badge.Rect.SizeDelta = new(80, 80);
        badge.Rect.AnchoredPosition = new(32, 0);
        view.badge = badge.GetComponent<Image>();
        // The badge lets the pointer through to the row's own image, which is the button's target;
        // the divider does the same.
        view.badge!.RaycastTarget = false;
        view.initials = Plain(UiKit.Label(badge, "Initials", "", Theme.Caption, FontWeight.Bold, SKColors.White, Alignment.MiddleCenter));
        view.initials.Rect.Stretch();
        view.first = Plain(UiKit.Label(row, "Name", "", Theme.Body, FontWeight.Bold, Theme.Ink));
        view.first.Overflow = TextOverflow.Ellipsis;
        // The left inset of 136 clears the badge, which spans 32 to 112, and the right inset of 88
        // clears the chevron, which takes up 32 to 68 from the right edge.
        view.first.Rect.TopBand(22, 48, 136, 88);
        view.second = Plain(UiKit.Label(row, "Second", "", Theme.Caption, FontWeight.Regular, Theme.InkSoft));
        view.second.Overflow = TextOverflow.Ellipsis;
        view.second.Rect.TopBand(72, 38, 136, 88);
        var chevron = NavigatorPanelBuilder.Icon(row, "Chevron", MenuIcons.ChevronRight, Theme.InkSoft);
        chevron.Rect.AnchorMin = chevron.Rect.AnchorMax = new(1, 0.5f);
        chevron.Rect.Pivot = new(1, 0.5f);
        chevron.Rect.SizeDelta = new(36, 36);
        chevron.Rect.AnchoredPosition = new(-32, 0);
        var divider = UiKit.Panel(row, "Divider", Theme.Divider);
        divider.GetComponent<Image>()!.RaycastTarget = false;
        divider.Rect.BottomBand(0, 2, 136, 32);
        return row;
    }

    /// <summary>A label that shows its text as written.</summary>
    public static Text Plain(Text t)
    {
        t.RichText = false;
        return t;
    }
}
