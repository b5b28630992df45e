namespace Orvanta;

/// <summary>
/// The usage events the app records, spelt as the server knows them (including "Vizualizou" and "Passward").
/// A key ending in "_" or without a separator has the user's group appended directly.
/// </summary>
public static class AnalyticsKeys
{
    public const string Accesses = "Número_de_acessos";
    public const string Login = "Login";
    public const string BrokerageAccess = "Acesso_de_Corretora";
    public const string ExecutiveAccess = "Acesso_de_executivo";
    public const string AdminAccess = "Acesso_de_ADMIN";
    public const string ManagerAccess = "Acesso_de_Gerente";
    public const string DirectorLevelAdminAccess = "Acesso_de_Diretor";
    public const string SpecialistAccess = "Acesso_de_especialista";
    public const string DirectorAccess = "Acesso_de_SuperGerente";

    /// <summary>+ group: a statement is shown to a user who has a group.</summary>
    public const string BrokerageViewedStatement = "CORRETORA_Vizualizou_Extrato_";
    public const string AdminViewedStatement = "ADMIN_Vizualizou_Extrato";
    public const string StatementClose = "Extrato_Close";
    public const string Whatsapp = "Whatsapp";

    /// <summary>+ group: the brokerage infographic is shown to a brokerage.</summary>
    public const string BrokerageViewedInfographic = "CORRETORA_Vizualizou_SessãoDaCorretora_";
    public const string AdminViewedInfographic = "ADMIN_Vizualizou_sessãoDaCorretora";

    public const string PasswordUpdate = "Update_Passward";

    /// <summary>Prefix of the registration-saved events, followed by one of the three below.</summary>
    public const string RegistrationSaved = "Cadastro_Atualizado_";
    public const string BrokerageRegistration = "CORRETORA_Cadastro";
    public const string BrokeragePassword = "CORRETORA_Password";
    public const string AdminPassword = "ADMIN_Password";

    /// <summary>+ group: the brokerage data or the profile was saved.</summary>
    public const string BrokerageData = "CORRETORA_Dados_";

    /// <summary>+ group, no separator: the package choice was saved.</summary>
    public const string PackageUpdate = "CORRETORA_PACKAGE_UPDATE";

    public const string VideoLibrary = "Videoteca";
    public const string VideoChosen = "Videoteca_video";

    /// <summary>"Play_Video_" + scene + "__User_" + group, or + "__User_ADMIN".</summary>
    public const string PlayVideo = "Play_Video_";
}
