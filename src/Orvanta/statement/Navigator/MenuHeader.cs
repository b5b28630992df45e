using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The menu's header texts: the title names the place on show (the home, the list of a level, a statement,
/// see <see cref="PlaceNames"/>) and follows it as the user moves; the subtitle is the user's name.
/// </summary>
public sealed class MenuHeader : Component
{
    public Text? title;
    public Text? subtitle;
    public ExtratoManager? manager;

    public override void OnEnable()
    {
        if (subtitle != null) subtitle.Content = Database.Instance(App)?.userData?.user?.name ?? "";
        Update();
    }

    // The text setter compares before it marks anything dirty, so following the place each frame is free.
    public override void Update()
    {
        if (title != null) title.Content = Place();
    }

    /// <summary>The name of the place on show.</summary>
    public string Place()
    {
        var db = Database.Instance(App);
        if (manager == null || db == null) return PlaceNames.Home;
        if (manager.StatementOpen)
            return db.userData?.user?.role_id == RoleCodes.Brokerage ? PlaceNames.OwnStatement : PlaceNames.Statement;
        if (manager.navigatorPanel?.ActiveSelf == true)
            return PlaceNames.List(db.extratoStats, own: db.extratoStats == db.accessLevel);
        return PlaceNames.Home;
    }
}
