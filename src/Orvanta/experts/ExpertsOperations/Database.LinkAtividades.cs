using System.Globalization;
using Orvanta.Data;

namespace Orvanta;

public sealed partial class Database
{
    /// <summary>
    /// Sends one day's activity report ("experts/link_atividades"): the identity, the e-mail, the day as
    /// "yyyy-MM-dd" (empty when none), the fourteen counters the server keeps, in this order, and the agreement
    /// as 1 or 0. The second and third closing-meeting counters stay in the form and are not sent. The callback
    /// gets the answer's <c>response</c>, or false on a transport or HTTP failure; a refusal's own text is kept
    /// in <see cref="lastReportError"/> for the screen.
    /// </summary>
    public void SendLinkAtividades(Action<bool> callback, ExLinkAtv linkAtv)
    {
        ArgumentNullException.ThrowIfNull(linkAtv);
        lastReportError = null;
        FormPost("experts/link_atividades")
            .Identity()
            .Field("email", linkAtv.email ?? "")
            .Field("data_evento", linkAtv.data_evento?.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) ?? "")
            .Field("ligacoes_efetivadas", linkAtv.ligacoes_efetivadas)
            .Field("abordagens_agendadas", linkAtv.abordagens_agendadas)
            .Field("abordagens_realizadas_presencial", linkAtv.abordagens_realizadas_presencial)
            .Field("abordagens_realizadas_virtual", linkAtv.abordagens_realizadas_virtual)
            .Field("abordagens_lu_presencial", linkAtv.abordagens_lu_presencial)
            .Field("abordagens_lu_virtual", linkAtv.abordagens_lu_virtual)
            .Field("fechamentos_agendados", linkAtv.fechamentos_agendados)
            .Field("fechamentos_realizados_presencial", linkAtv.fechamentos_realizados_presencial)
            .Field("fechamentos_realizados_virtual", linkAtv.fechamentos_realizados_virtual)
            .Field("fechamentos_lu_presencial", linkAtv.fechamentos_lu_presencial)
            .Field("fechamentos_lu_virtual", linkAtv.fechamentos_lu_virtual)
            .Field("propostas_fechadas_presencial", linkAtv.propostas_fechadas_presencial)
            .Field("propostas_fechadas_virtual", linkAtv.propostas_fechadas_virtual)
            .Field("recomendacoes_obtidas", linkAtv.recomendacoes_obtidas)
            .Field("aceite", linkAtv.aceite ? 1 : 0)
            .Parse<ExPadrao>(callback, answer =>
            {
                if (!answer.response)
                    lastReportError = string.IsNullOrWhiteSpace(answer.error) ? null : answer.error;
                return answer.response;
            }, SuccessTest.Parsed);
    }

    /// <summary>The server's own text for the last refused activity report; null when none was given.</summary>
    public string? lastReportError;
}
