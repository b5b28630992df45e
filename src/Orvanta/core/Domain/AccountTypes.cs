namespace Orvanta;

/// <summary>The names of the account updates as the usage events spell them.</summary>
public static class AccountTypes
{
    /// <summary>+ the experts group: a registration update of an experts user (experts users record no event for it).</summary>
    public const string ExpertsRegistration = "Experts_Cadastro_";
}
