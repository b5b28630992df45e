using Orvanta.Data;

namespace Orvanta;

public sealed partial class Database
{
    /// <summary>
    /// Fetches the activity dashboard for <paramref name="filters"/> (none: every report the user may see).
    /// Each chosen value goes under its group's name and its position in the group, group by group
    /// ("agencia[0]", "agencia[1]", ..., "ano[0]"). An accepted answer replaces <see cref="laGraph"/> and
    /// <see cref="laGFilters"/> and calls back true; anything else leaves both as they were and calls back false.
    /// </summary>
    public void GetLinkAtvGraph(Action<bool> callback, LAGFilters? filters)
    {
        var request = FormPost("experts/link_atividades/grafico").Identity();
        if (filters != null)
        {
            AddGroup(request, "agencia", filters.agencia);
            AddGroup(request, "lu", filters.lu);
            AddGroup(request, "consultor", filters.consultor);
            AddGroup(request, "treinamento", filters.treinamento);
            AddGroup(request, "ano", filters.ano);
        }
        request.Parse<ExLinkAtvGraphResp>(callback, answer =>
        {
            if (!answer.response || answer.grafico == null)
                return false;
            laGraph = answer.grafico;
            // An answer without options keeps the ones on show.
            if (answer.filters != null)
                laGFilters = answer.filters;
            return true;
        }, SuccessTest.Parsed);
    }

    private static void AddGroup(LegacyRequest request, string group, List<string> values)
    {
        for (var i = 0; i < values.Count; i++)
            request.Field(group + "[" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "]", values[i]);
    }
}
