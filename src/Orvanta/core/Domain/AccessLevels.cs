namespace Orvanta;

/// <summary>The levels of the sales hierarchy as the session store and the navigator name them.</summary>
public static class AccessLevels
{
    /// <summary>An administrator: the directors.</summary>
    public const string Admin = "admin";

    /// <summary>A director: his managers.</summary>
    public const string Diretoria = "diretoria";

    /// <summary>A manager: his executives.</summary>
    public const string Gerencia = "gerencia";

    /// <summary>An executive or a specialist: the brokerages of his portfolio.</summary>
    public const string Executivo = "executivo";

    /// <summary>A brokerage: its own statements.</summary>
    public const string Corretora = "corretora";
}
