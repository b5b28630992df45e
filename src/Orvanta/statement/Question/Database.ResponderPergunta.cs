using Orvanta.Data;

namespace Orvanta;

public sealed partial class Database
{
    /// <summary>
    /// Sends the answer to a statement's question of the month ("pergunta/resposta"): the identity, the brokerage
    /// <paramref name="cid"/>, the question <paramref name="pid"/> and the answer as typed, form-encoded in that
    /// order. <paramref name="plid"/>, the question's place, is kept by the caller and not sent. The callback gets
    /// true when the answer reads as a <see cref="PerguntaMes"/> whose <c>response</c> is true, and false on any
    /// failure or refusal, so the screen always learns the outcome; a refusal's own text is kept in
    /// <see cref="lastPerguntaError"/>.
    /// </summary>
    public void ResponderPergunta(Action<bool> Callback, int cid, int pid, int plid, string resposta)
    {
        _ = plid;
        lastPerguntaError = null;
        FormPost("pergunta/resposta")
            .Identity()
            .Field("cid", cid)
            .Field("pid", pid)
            .Field("resposta", resposta ?? "")
            .Parse<PerguntaMes>(Callback, answer =>
            {
                if (!answer.response)
                    lastPerguntaError = string.IsNullOrWhiteSpace(answer.error) ? null : answer.error;
                return answer.response;
            }, SuccessTest.Parsed);
    }

    /// <summary>The server's own text for the last refused answer to a question of the month; null when it gave none.</summary>
    public string? lastPerguntaError;
}
