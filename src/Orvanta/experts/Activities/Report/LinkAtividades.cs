using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The activity screen: the dashboard on its base page and, over it, the paged daily report (the e-mail and
/// the day, the counters, the agreement), the loading overlay with its spinner and two lines, and the error
/// pop-up. While shown, the form is copied into <see cref="linkAtv"/> every frame; that is what is sent.
/// </summary>
public sealed partial class LinkAtividades : Component, IActivityHost
{
    /// <summary>The overlay's place among the pages.</summary>
    public const int LoadingPage = 6;

    /// <summary>Page 0 is the base page, 1 the e-mail and day, 2 to 5 the rest of the form, 6 the loading overlay.</summary>
    public List<Element> telas = [];

    /// <summary>The dashboard's panel, full size under the header.</summary>
    public Element? telaGrafico;

    /// <summary>Draws the dashboard into <see cref="telaGrafico"/>; while none is plugged in the panel stays empty.</summary>
    public IActivityDashboard? Dashboard;

    public Spinner? loading;
    public Text? loadingText, loadingText2;
    public Element? popupScreen;
    public Text? popupText;
    public InputField? email;
    public Calendar? calendario;

    public InputField? ligacoes_efetivadas, abordagens_agendadas, abordagens_realizadas_presencial, abordagens_realizadas_virtual,
        abordagens_lu_presencial, abordagens_lu_virtual, fechamentos_agendados, fechamentos_realizados_presencial,
        fechamentos_realizados_virtual, fechamentos_realizados_2_presencial, fechamentos_realizados_2_virtual,
        fechamentos_realizados_3_presencial, fechamentos_realizados_3_virtual, fechamentos_lu_presencial, fechamentos_lu_virtual,
        propostas_fechadas_presencial, propostas_fechadas_virtual, recomendacoes_obtidas;

    public Toggle? aceite;

    /// <summary>The report being edited; it mirrors the form.</summary>
    public ExLinkAtv linkAtv = new();

    /// <summary>The loading overlay is wanted.</summary>
    public bool isLoading;

    /// <summary>The overlay's texts: the first line, then the second.</summary>
    public List<string> loadMsgs = [];

    /// <summary>The notices that the chosen day already holds a report, shown while it does.</summary>
    public List<Element> replaceNotices = [];

    /// <summary>The last page's summary of the report, written when the page opens.</summary>
    public Text? resumo;

    /// <summary>The header, dressed in the user's colours by the experts home.</summary>
    public Image? header;

    /// <summary>The header's way to the form, offered while the dashboard is on top.</summary>
    public Element? novoRelatorio;

    /// <summary>Says the last dashboard load failed and offers to load it again.</summary>
    public Element? graphError;

    /// <summary>A send is on its way; another press of "Enviar" sends nothing.</summary>
    public bool sending;

    /// <summary>The requests sent so far: reports and dashboards.</summary>
    public int Sends { get; private set; }

    internal Database Db => Database.Instance(App) ?? throw new InvalidOperationException("The session store is gone.");

    /// <summary>The 18 counter fields, in the order of the record.</summary>
    public IEnumerable<InputField?> Counters =>
    [
        ligacoes_efetivadas, abordagens_agendadas, abordagens_realizadas_presencial, abordagens_realizadas_virtual,
        abordagens_lu_presencial, abordagens_lu_virtual, fechamentos_agendados, fechamentos_realizados_presencial,
        fechamentos_realizados_virtual, fechamentos_realizados_2_presencial, fechamentos_realizados_2_virtual,
        fechamentos_realizados_3_presencial, fechamentos_realizados_3_virtual, fechamentos_lu_presencial, fechamentos_lu_virtual,
        propostas_fechadas_presencial, propostas_fechadas_virtual, recomendacoes_obtidas,
    ];

    public override void Update()
    {
        CopyForm();
        var replaces = calendario is { data_escolhida: not null, chosenHasReg: true };
        foreach (var notice in replaceNotices)
            if (notice.ActiveSelf != replaces) notice.SetActive(replaces);
        var top = TopFormPage();
        if (top != _topPage) OnTopPage(top);
        if (!isLoading && Page(LoadingPage) is { ActiveSelf: true } overlay)
        {
            overlay.SetActive(false);
            loadMsgs.Clear();
        }
    }

    /// <summary>Copies the form into <see cref="linkAtv"/>: an empty counter counts as 0.</summary>
    public void CopyForm()
    {
        var r = linkAtv;
        r.email = email?.Text;
        r.data_evento = calendario?.data_escolhida;
        r.ligacoes_efetivadas = N(ligacoes_efetivadas);
        r.abordagens_agendadas = N(abordagens_agendadas);
        r.abordagens_realizadas_presencial = N(abordagens_realizadas_presencial);
        r.abordagens_realizadas_virtual = N(abordagens_realizadas_virtual);
        r.abordagens_lu_presencial = N(abordagens_lu_presencial);
        r.abordagens_lu_virtual = N(abordagens_lu_virtual);
        r.fechamentos_agendados = N(fechamentos_agendados);
        r.fechamentos_realizados_presencial = N(fechamentos_realizados_presencial);
        r.fechamentos_realizados_virtual = N(fechamentos_realizados_virtual);
        r.fechamentos_realizados_2_presencial = N(fechamentos_realizados_2_presencial);
        r.fechamentos_realizados_2_virtual = N(fechamentos_realizados_2_virtual);
        r.fechamentos_realizados_3_presencial = N(fechamentos_realizados_3_presencial);
        r.fechamentos_realizados_3_virtual = N(fechamentos_realizados_3_virtual);
        r.fechamentos_lu_presencial = N(fechamentos_lu_presencial);
        r.fechamentos_lu_virtual = N(fechamentos_lu_virtual);
        r.propostas_fechadas_presencial = N(propostas_fechadas_presencial);
        r.propostas_fechadas_virtual = N(propostas_fechadas_virtual);
        r.recomendacoes_obtidas = N(recomendacoes_obtidas);
        r.aceite = aceite?.IsOn == true;
    }

    private int _topPage = -1;

    /// <summary>The highest form page on show (1 to 5), or 0 when the dashboard is on top.</summary>
    private int TopFormPage()
    {
        for (var p = Math.Min(SummaryPage, telas.Count - 1); p >= 1; p--)
            if (telas[p].ActiveSelf) return p;
        return 0;
    }

    /// <summary>Only the page on top takes Tab; the pages shown beneath it keep their values out of reach.</summary>
    private void OnTopPage(int top)
    {
        _topPage = top;
        novoRelatorio?.SetActive(top == 0);
        for (var p = 1; p <= Math.Min(SummaryPage, telas.Count - 1); p++)
            foreach (var control in telas[p].GetComponentsInChildren<Selectable>(includeInactive: true))
                control.Navigable = p == top;
    }

    private static int N(InputField? field) => ReportTexts.Count(field?.Text);

    private Element? Page(int p) => p >= 0 && p < telas.Count ? telas[p] : null;
}
