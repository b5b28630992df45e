/*
 * Ties the report form's counter inputs to their slots by name, and sums the form up as text for
 * its last page. Bind stores the input fields, while Summary has CopyForm refresh linkAtv and then
 * reads its figures from that record. The slots therefore need to be bound before a summary is
 * asked for.
 */
using Orvanta.Platform.Widgets;

namespace Orvanta;

public sealed partial class LinkAtividades
{
    /// <summary>Puts <paramref name="field"/> in the counter slot named <paramref name="name"/> (the record's field name).</summary>
    public void Bind(string name, InputField field)
    {
        // The match is exact and case-sensitive. Using nameof keeps each case in step with its
        // slot when a slot is renamed through the compiler, but callers passing plain strings must
        // follow. Binding a name again replaces the earlier field.
        switch (name)
        {
            case nameof(ligacoes_efetivadas): ligacoes_efetivadas = field; break;
            case nameof(abordagens_agendadas): abordagens_agendadas = field; break;
            case nameof(abordagens_realizadas_presencial): abordagens_realizadas_presencial = field; break;
            case nameof(abordagens_realizadas_virtual): abordagens_realizadas_virtual = field; break;
            case nameof(abordagens_lu_presencial): abordagens_lu_presencial = field; break;
            case nameof(abordagens_lu_virtual): abordagens_lu_virtual = field; break;
            case nameof(fechamentos_agendados): fechamentos_agendados = field; break;
            case nameof(fechamentos_realizados_presencial): fechamentos_realizados_presencial = field; break;
            case nameof(fechamentos_realizados_virtual): fechamentos_realizados_virtual = field; break;
            case nameof(fechamentos_realizados_2_presencial): fechamentos_realizados_2_presencial = field; break;
            case nameof(fechamentos_realizados_2_virtual): fechamentos_realizados_2_virtual = field; break;
            case nameof(fechamentos_realizados_3_presencial): fechamentos_realizados_3_presencial = field; break;
            case nameof(fechamentos_realizados_3_virtual): fechamentos_realizados_3_virtual = field; break;
            case nameof(fechamentos_lu_presencial): fechamentos_lu_presencial = field; break;
            case nameof(fechamentos_lu_virtual): fechamentos_lu_virtual = field; break;
            case nameof(propostas_fechadas_presencial): propostas_fechadas_presencial = field; break;
            case nameof(propostas_fechadas_virtual): propostas_fechadas_virtual = field; break;
            case nameof(recomendacoes_obtidas): recomendacoes_obtidas = field; break;
            // A misspelt name stops here at once instead of leaving a slot silently unbound.
            default: throw new ArgumentException("no counter named " + name, nameof(name));
        }
    }

    /// <summary>The lines of the last page's summary, from the form as it stands.</summary>
    public string Summary()
    {
        // Must come first: the lines below read linkAtv, which would otherwise hold the values of
        // an earlier copy.
        CopyForm();
        var r = linkAtv;
        var pt = System.Globalization.CultureInfo.GetCultureInfo("pt-BR");
        // Groups thousands the Brazilian way, so 1500 reads "1.500".
        string N(int v) => v.ToString("n0", pt);
        // A missing date or empty e-mail shows a dash. Each "realizados" or "fechadas" total adds
        // only the in-person and remote counts, so 3 and 2 give 5; the counters with lu, 2 or 3 in
        // their names are not added in.
        return string.Join("\n",
            "Dia: " + (r.data_evento?.ToString("dd/MM/yyyy", pt) ?? "—"),
            "E-mail: " + (string.IsNullOrEmpty(r.email) ? "—" : r.email),
            "Ligações efetivadas: " + N(r.ligacoes_efetivadas),
            "Abordagens realizadas: " + N(r.abordagens_realizadas_presencial + r.abordagens_realizadas_virtual),
            "Fechamentos realizados: " + N(r.fechamentos_realizados_presencial + r.fechamentos_realizados_virtual),
            "Propostas fechadas: " + N(r.propostas_fechadas_presencial + r.propostas_fechadas_virtual),
            "Recomendações obtidas: " + N(r.recomendacoes_obtidas));
    }
}
