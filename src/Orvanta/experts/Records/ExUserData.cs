namespace Orvanta.Data;

/// <summary>The answer to "experts/userData".</summary>
public sealed class ExUserData
{
    /// <summary>Success flag; the experts data load does not test it.</summary>
    public bool response;
    public ExUser user = new();
    public int qtd_notificacao_nova;
}
