namespace Orvanta;

/// <summary>
/// The words for the places of the main area, the same in the header, the side menu and the home cards:
/// the home is "Início"; a brokerage's own statement "Meu extrato"; the hierarchy's lists are named for what
/// they list ("Diretores", "Gerentes", "Executivos", and "Minhas corretoras" for an executive's own
/// portfolio, "Corretoras" for one reached from above); an opened statement is "Extrato".
/// </summary>
public static class PlaceNames
{
    public const string Home = "Início";
    public const string Statement = "Extrato";
    public const string OwnStatement = "Meu extrato";
    public const string Directors = "Diretores";
    public const string Managers = "Gerentes";
    public const string Executives = "Executivos";
    public const string OwnBrokerages = "Minhas corretoras";
    public const string Brokerages = "Corretoras";
    public const string Logout = "Sair";

    /// <summary>The name of the list of a level; <paramref name="own"/> when it is the user's own level.</summary>
    public static string List(string? level, bool own) => level switch
    {
        AccessLevels.Admin => Directors,
        AccessLevels.Diretoria => Managers,
        AccessLevels.Gerencia => Executives,
        AccessLevels.Executivo => own ? OwnBrokerages : Brokerages,
        AccessLevels.Corretora => OwnStatement,
        _ => Statement,
    };

    /// <summary>The place a user's way into the statements leads to: its own statement, or the list of its level.</summary>
    public static string Entry(string? accessLevel) => List(accessLevel, own: true);
}
