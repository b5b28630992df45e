using System.Globalization;
using Orvanta.Data;

namespace Orvanta;

public sealed partial class Database
{
    /// <summary>A page of the notification feed holds at most this many messages; a page this long may have older ones behind it.</summary>
    public const int NotificacoesPage = 10;

    /// <summary>
    /// Fetches a page of the user's notifications: the newest (<paramref name="tipo"/> 0), those older than
    /// <paramref name="id"/> (-1, "antes") or those newer than it (1, "depois"). An accepted answer replaces
    /// <see cref="notificacoes"/> with its page and takes the server's unread count (a negative count reads as
    /// none) before calling back true; anything else leaves the store as it was and calls back false.
    /// </summary>
    public void LoadNotificacoes(Action<bool> Callback, int tipo, int id)
    {
        var request = FormPost("experts/notificacao/get").Identity();
        if (tipo == -1)
            request.Field("antes", id);
        else if (tipo == 1)
            request.Field("depois", id);
        request.Parse<Notificacao_resp>(Callback, answer =>
        {
            if (!answer.response)
                return false;
            notificacoes = answer.notificacoes ?? [];
            qtd_notificacao_nova = Math.Max(0, answer.qtd_notificacao_nova);
            return true;
        }, SuccessTest.Parsed);
    }

    /// <summary>
    /// Tells the server the user has seen message <paramref name="id"/>. An accepted report lowers the unread
    /// count by one, never below zero.
    /// </summary>
    public void NotificacaoView(Action<bool> Callback, int id)
    {
        FormPost("experts/notificacao/view/" + id.ToString(CultureInfo.InvariantCulture))
            .Identity()
            .Parse<Notificacao_resp>(Callback, answer =>
            {
                if (!answer.response)
                    return false;
                qtd_notificacao_nova = Math.Max(0, qtd_notificacao_nova - 1);
                return true;
            }, SuccessTest.Parsed);
    }
}
