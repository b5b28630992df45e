using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// Shows the elements of the user's programme group. Each time it is switched on it takes the group code (the
/// session's group for a brokerage, <see cref="GroupId.General"/> for every other role), switches on
/// <see cref="activesAtStart"/> and shows exactly the <see cref="uiElements"/> of that group. One per scene:
/// a second one created while the first lives removes itself.
/// </summary>
public sealed class LayoutManager : Component
{
    /// <summary>The programme groups; the session's group codes 0 to 3 are the same numbers.</summary>
    public enum GroupId
    {
        General = 0,
        Private = 1,
        Exclusive = 2,
        Special = 3,
        Global = 99,
    }

    private bool _destroyed;

    /// <summary>The menu's activity button, shown to every role.</summary>
    public Element? atividadeButton;

    /// <summary>Elements switched on whatever the group.</summary>
    public List<Element> activesAtStart = [];

    public List<LayoutObject> uiElements = [];

    /// <summary>The app's live LayoutManager; found in the live trees when asked before it woke.</summary>
    public static LayoutManager? Instance(App app) => ScreenInstance<LayoutManager>.Get(app, h => !h._destroyed);

    public override void OnAwake()
    {
        var current = Instance(App);
        if (current != null && current != this)
        {
            Element.RemoveComponent(this);
            return;
        }
        ScreenInstance<LayoutManager>.Set(App, this);
    }

    public override void OnEnable() => ActivateElements(UserGroup(App));

    public override void OnStart()
    {
        atividadeButton?.SetActive(true);
    }

    public override void OnDestroy()
    {
        _destroyed = true;
        if (Element.App is { } app) ScreenInstance<LayoutManager>.Forget(app, this);
    }

    /// <summary>The group whose elements this user sees.</summary>
    public static GroupId UserGroup(App app)
    {
        var db = Database.Instance(app);
        if (db?.userData?.user?.role_id != RoleCodes.Brokerage) return GroupId.General;
        return (GroupId)db.groupID;
    }

    /// <summary>Switches on the elements always shown, then shows the group's elements and hides the others.</summary>
    public void ActivateElements(GroupId groupId)
    {
        foreach (var e in activesAtStart) e.SetActive(true);
        foreach (var item in uiElements) item.element?.SetActive(item.userGroup == groupId);
    }
}
