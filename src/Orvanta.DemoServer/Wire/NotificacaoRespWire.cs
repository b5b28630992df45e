namespace Orvanta.DemoServer.Wire;

/// <summary>The answer of both notification routes: a page (empty for the seen report) and the unread count.</summary>
public sealed class NotificacaoRespWire
{
    public bool response { get; set; } = true;
    public List<NotificacaoWire> notificacoes { get; set; } = [];
    public int qtd_notificacao_nova { get; set; }
}
