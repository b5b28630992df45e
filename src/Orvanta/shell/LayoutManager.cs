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

    private static LayoutManager? _instance;
    private bool _destroyed;

    /// <summary>The menu's activity button, shown to every role.</summary>
    public Element? atividadeButton;

    /// <summary>Elements switched on whatever the group.</summary>
    public List<Element> activesAtStart = [];

    public List<LayoutObject> uiElements = [];

    public static LayoutManager? Instance
    {
        get
        {
            if (_instance is { _destroyed: true }) _instance = null;
            return _instance ??= App.Current?.FindAll<LayoutManager>().FirstOrDefault(m => !m._destroyed);
        }
    }

    public override void OnAwake()
    {
        var current = Instance;
        if (current != null && current != this)
        {
            Element.RemoveComponent(this);
            return;
        }
        _instance = this;
    }

    public override void OnEnable() => ActivateElements(UserGroup());

    public override void OnStart()
    {
        atividadeButton?.SetActive(true);
    }

    public override void OnDestroy()
    {
        _destroyed = true;
        if (_instance == this) _instance = null;
    }

    /// <summary>The group whose elements this user sees.</summary>
    public static GroupId UserGroup()
    {
        var db = Database.Instance;
        if (db?.userData?.user?.role_id != CustomHeaderItem.BrokerageRole) return GroupId.General;
        return (GroupId)db.groupID;
    }

    /// <summary>Switches on the elements always shown, then shows the group's elements and hides the others.</summary>
    public void ActivateElements(GroupId groupId)
    {
        foreach (var e in activesAtStart) e.SetActive(true);
        foreach (var item in uiElements) item.element?.SetActive(item.userGroup == groupId);
    }
}
