using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// "Minha conta" in the experts side menu: an entry that opens, below itself, the account entries the caller adds
/// to <see cref="Buttons"/>. The entries under the group follow it as it opens and closes; an arrow shows which
/// way it goes next. While closed its buttons are out of the Tab order as well as out of sight.
/// </summary>
public sealed class AccountGroup
{
    public const string Label = "Minha conta";

    private AccountGroup(Element panel, CorreBaixo grows, Toggle toggle, Button entry, Element buttons) =>
        (Panel, Grows, Toggle, Entry, Buttons) = (panel, grows, toggle, entry, buttons);

    public Element Panel { get; }
    public CorreBaixo Grows { get; }
    public Toggle Toggle { get; }
    public Button Entry { get; }
    public Element Buttons { get; }

    public static AccountGroup Build(Element entries)
    {
        var panel = entries.AddChild("ContaItem");
        panel.AddComponent<LayoutElement>().PreferredHeight = SideMenuFrame.RowHeight;

        var entry = SideMenuFrame.Item(panel, "Head", Label, AccountIcons.Person, 0);
        entry.Element.Rect.TopBand(0, SideMenuFrame.RowHeight);
        var arrow = entry.Element.AddChild("Arrow");
        arrow.Rect.AnchorMin = arrow.Rect.AnchorMax = new(1, 0.5f);
        (arrow.Rect.SizeDelta, arrow.Rect.AnchoredPosition) = (new(32, 32), new(-40, 0));
        var toggle = arrow.AddComponent<Toggle>();
        toggle.Navigable = false; // the entry takes the focus and the keys
        toggle.OffGraphic = NavigatorPanelBuilder.Icon(arrow, "Closed", DashboardIcons.ChevronDown, Theme.InkSoft).Element;
        toggle.Graphic = NavigatorPanelBuilder.Icon(arrow, "Open", DashboardIcons.ChevronUp, Theme.InkSoft).Element;
        toggle.OffGraphic.Rect.Stretch();
        toggle.Graphic.Rect.Stretch();
        toggle.SetIsOnWithoutNotify(false);
        entry.OnClick += toggle.Flip;

        // Under the entry, each button one row and one gap further down, set in from the left to show they belong to it.
        var buttons = panel.AddChild("Buttons");
        buttons.Rect.TopBand(SideMenuFrame.RowHeight, 2 * (SideMenuFrame.RowHeight + SideMenuFrame.RowGap));
        var column = buttons.AddComponent<VerticalLayoutGroup>();
        (column.Padding, column.Spacing) = (new Padding(32, 0, SideMenuFrame.RowGap, 0), SideMenuFrame.RowGap);
        (column.ControlChildWidth, column.ControlChildHeight, column.ChildForceExpandHeight) = (true, true, false);

        var grows = panel.AddComponent<CorreBaixo>();
        (grows.toggle, grows.correBaixo) = (toggle, buttons);
        (grows.headRoom, grows.perButton) = (0, SideMenuFrame.RowHeight + SideMenuFrame.RowGap);
        var group = new AccountGroup(panel, grows, toggle, entry, buttons);
        toggle.OnValueChanged += _ => group.Seal();
        return group;
    }

    /// <summary>Puts the account entries in the Tab order while the group is open, out of it while closed; call it once they are added.</summary>
    public void Seal()
    {
        foreach (var b in Buttons.GetComponentsInChildren<Button>())
            b.Navigable = Toggle.IsOn;
    }
}
