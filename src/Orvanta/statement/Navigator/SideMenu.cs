using System.Numerics;
using Orvanta.Platform.Animation;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The menu's side bar: the drawer slides in from the left over a dimmed screen, with the user's name and
/// role at its top. Every way of leaving it (an entry, a tap on the dimmed area, the back key) closes it
/// through the side-bar reset (<see cref="SideBarManager.CloseAll"/>).
/// </summary>
public sealed class SideMenu : Component
{
    public Element? drawer;
    public float width = 560;
    public float seconds = 0.22f;
    public Text? userName;
    public Text? userRole;

    /// <summary>The label of the entry into the statements, named for where it leads.</summary>
    public Text? statementEntry;

    /// <summary>The entry into the brokerage's own data form, shown to brokerages only.</summary>
    public Element? brokerageDataEntry;

    /// <summary>The side-bar reset of the scene; without one the side menu only hides itself.</summary>
    public SideBarManager? sideBar;

    public bool IsOpen => Element.ActiveSelf;

    public override void OnEnable()
    {
        var user = Database.Instance(App)?.userData?.user;
        if (userName != null) userName.Content = user?.name ?? "";
        if (userRole != null) userRole.Content = RoleNames.Of(user);
        if (statementEntry != null) statementEntry.Content = PlaceNames.Entry(Database.Instance(App)?.accessLevel);
        brokerageDataEntry?.SetActive(user?.role_id == RoleCodes.Brokerage);
    }

    /// <summary>Closes the menu and opens the brokerage data form to change what the record holds.</summary>
    public void OpenBrokerageData()
    {
        Close();
        App.FindAll<CorretoraManager>().FirstOrDefault()?.Open();
    }

    public void Open()
    {
        Element.SetActive(true);
        if (drawer == null) return;
        drawer.Rect.AnchoredPosition = new Vector2(-width, 0);
        Tween.Move(drawer, Vector2.Zero, seconds);
    }

    public void Close()
    {
        if (sideBar != null) sideBar.CloseAll();
        else Element.SetActive(false);
    }
}
