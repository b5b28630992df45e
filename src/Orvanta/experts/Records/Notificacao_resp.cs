namespace Orvanta.Data;

/// <summary>The answer of both notification endpoints.</summary>
public sealed class Notificacao_resp
{
    public bool response;
    public List<ExNotificacao>? notificacoes;
    public int qtd_notificacao_nova;
    public string? error;
}
