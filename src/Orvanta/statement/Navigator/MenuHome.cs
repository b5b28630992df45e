using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The menu's home: greets the user by the first name, says the role, and names the way into the statements
/// as the side menu does (the brokerage's own statement, or the list of the user's level).
/// </summary>
public sealed class MenuHome : Component
{
    public Text? greeting;
    public Text? role;

    /// <summary>The title of the card that opens the statements.</summary>
    public Text? entryTitle;

    /// <summary>Its caption, by role.</summary>
    public Text? entryCaption;

    public override void OnEnable()
    {
        var db = Database.Instance(App);
        var user = db?.userData?.user;
        if (greeting != null) greeting.Content = "Olá, " + RoleNames.FirstName(user?.name);
        if (role != null) role.Content = RoleNames.Of(user);
        if (entryTitle != null) entryTitle.Content = PlaceNames.Entry(db?.accessLevel);
        if (entryCaption != null) entryCaption.Content = Caption(db?.accessLevel);
    }

    public static string Caption(string? accessLevel) => accessLevel switch
    {
        AccessLevels.Corretora => "Vendas, metas e prêmios do ano",
        AccessLevels.Executivo => "As corretoras da sua carteira, com busca",
        _ => "Sua equipe e as corretoras abaixo dela, com busca",
    };
}
