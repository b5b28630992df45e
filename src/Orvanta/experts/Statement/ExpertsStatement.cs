using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using F = Orvanta.ExpertsStatementFormat;

namespace Orvanta;

/// <summary>
/// The experts statement screen: the overview, the campaign entries, the category evolution and the
/// Convention place of one specialist brokerage. <see cref="ShowExtrato"/> fills it from the session's
/// <c>expertExtrato</c> and shows it. The campaign panels themselves are built into
/// <see cref="sprintPanel"/> and <see cref="performerPanel"/>, which the campaign entries open.
/// Built by <see cref="ExpertsStatementBuilder"/>.
/// </summary>
public sealed class ExpertsStatement : Component
{
    public ScrollRect? scrollView;
    public Button? closeButton;
    public ExpertsOverview gestao = new();
    public ExpertsEvolution? evolucao;
    public ExpertsConvention? convencao;

    /// <summary>The header band and its category emblem and pill, which follow the statement's category.</summary>
    public Image? band;
    public Image? bandLogo;
    public Text? bandCategory;

    /// <summary>The texts and glyphs on the band, inked for the band's colour.</summary>
    internal readonly List<Text> onBand = [];
    internal readonly List<Image> onBandGlyphs = [];

    /// <summary>The Sprint entry of the statement (its card) and the control on it that opens the Sprint panel.</summary>
    public Element? sprintHolder;
    public Button? btnSprint;
    public Text? sprintDate;

    /// <summary>The Top Performer entry and its control.</summary>
    public Element? performerHolder;
    public Button? btnPerformer;

    /// <summary>Where the Sprint panel is built: a full-screen layer over the statement, opened by <see cref="btnSprint"/>.</summary>
    public Element? sprintPanel;

    /// <summary>Where the Top Performer panel is built, opened by <see cref="btnPerformer"/>.</summary>
    public Element? performerPanel;

    /// <summary>Whether the Sprint 3 and Sprint 6 sections apply to the statement last shown (their dates are still ahead).</summary>
    public bool sprint3 { get; private set; }
    public bool sprint6 { get; private set; }

    /// <summary>The campaign panels, each in its layer.</summary>
    public Sprint? sprint;
    public Performer? performer;

    /// <summary>Opens the Sprint layer with the figures of the statement on show.</summary>
    public void OpenSprint()
    {
        if (Shown == null || sprint == null) return;
        sprint.Fill(Shown);
        sprintPanel?.SetActive(true);
        sprint.Show();
    }

    /// <summary>Opens the Top Performer layer with the figures of the statement on show.</summary>
    public void OpenPerformer()
    {
        if (Shown == null || performer == null) return;
        performer.Fill(Shown);
        performerPanel?.SetActive(true);
        performer.Show();
    }

    /// <summary>The statement last shown; the campaign panels take their figures from it.</summary>
    public ExpertExtrato? Shown { get; private set; }

    /// <summary>Raised after a statement was filled and shown.</summary>
    public event Action<ExpertExtrato>? Filled;

    /// <summary>Completion of the statement fetch: fills the screen from the session's statement and shows it.</summary>
    public void ShowExtrato(bool success)
    {
        if (!success) return;
        var db = Database.Instance(App);
        if (db?.expertExtrato is not { } st) return;
        if (OwnerOf(db.exUser, st) is not { } owner) return;
        var now = App.Time.GetLocalNow().DateTime;

        FillOverview(st, owner);
        var sprint = Ahead(st.sprint_data_apuracao_sprint_8, now);
        sprintHolder?.SetActive(sprint);
        sprint3 = sprint && Ahead(st.sprint_data_apuracao_sprint_3, now);
        sprint6 = sprint && Ahead(st.sprint_data_apuracao_sprint_6, now);
        if (sprintDate != null) sprintDate.Content = "Apuração em " + F.Day(st.sprint_data_apuracao_sprint_8);
        performerHolder?.SetActive(st.top_performer_persistencia.HasValue);
        sprintPanel?.SetActive(false);
        performerPanel?.SetActive(false);

        FillEvolution(st, owner);
        FillConvention(st);
        Theme(ExpertCategoryTheme.For(st.grupo_expert) ?? evolucao?.Look ?? ExpertCategoryTheme.Default);

        Shown = st;
        Element.SetActive(true);
        scrollView?.ScrollToTop();
        Filled?.Invoke(st);
    }

    /// <summary>
    /// The brokerage a statement belongs to: the user itself, else the user's brokerage of that id, else an
    /// empty brokerage; null (show nothing) when it is not the user's and the user lists no brokerages.
    /// </summary>
    public static ExUser? OwnerOf(ExUser? user, ExpertExtrato st)
    {
        if (user != null && user.id == st.user_id) return user;
        if (user?.corretores is not { Count: > 0 } list) return null;
        return list.FirstOrDefault(c => c.id == st.user_id) ?? new ExUser();
    }

    /// <summary>A campaign date that is present and not yet past.</summary>
    public static bool Ahead(DateTime? date, DateTime now) => F.Shown(date) is { } d && d >= now;

    private void FillOverview(ExpertExtrato st, ExUser owner)
    {
        var g = gestao;
        Set(g.Corretor, owner.nome_fantasia ?? "");
        Set(g.Data, F.Day(st.period));
        Set(g.Data2, F.Day(st.period));
        Set(g.Parceria, F.Day(owner.data_inicio));
        // Without a start date the partnership row is left out rather than shown with nothing beside its label.
        var since = F.Shown(owner.data_inicio).HasValue;
        if (g.Parceria?.Element.Parent is { } row && row.Parent is { } card)
        {
            row.SetActive(since);
            card.Rect.SizeDelta = card.Rect.SizeDelta with { Y = since ? ExpertsOverviewBuilder.FullHeight : ExpertsOverviewBuilder.ShortHeight };
        }
        Set(g.Vidas_Seguradas, F.Whole(st.vis_geral_vidas_seguradas));
        Set(g.Capital_Segurado, F.Capital(st.vis_geral_capital_segurado));
        Set(g.Apolices_Ativas, F.Whole(st.vis_geral_apolices_ativas));
        Set(g.Apolices_Canceladas, F.Whole(st.vis_geral_apolices_canceladas));
        Set(g.Persistencia, F.Percent(st.vis_geral_persistencia));
        Set(g.Inadimplencia, F.Percent(st.vis_geral_inadimplencia));
    }

    private void FillEvolution(ExpertExtrato st, ExUser owner)
    {
        if (evolucao is not { } e) return;
        e.Tipo_Meta = st.evolucao_tipo_meta;
        e.Grupo = st.grupo_expert;
        Set(e.Data, F.Day(st.period));
        Set(e.Data2, F.Day(st.period));
        Set(e.Desde_Parceria, F.PartnershipStart(owner.data_inicio));
        e.Desde_Parceria?.Element.SetActive(F.Shown(owner.data_inicio).HasValue);
        e.Meses = st.mes_atual;
        e.Apuracao1 = F.Month(st.evolucao_inicio);
        e.Apuracao2 = F.Month(st.evolucao_fim);
        e.Pagamentos_Inadimplentes = st.evolucao_pagamentos_inadimplentes;
        e.Pagamentos_Receber = st.evolucao_premio_a_receber;
        e.Pagamentos_Vender = st.evolucao_premio_a_vender;
        e.Valor_Apuracao = st.evolucao_premio_recebido;
        e.Show();
    }

    private void FillConvention(ExpertExtrato st)
    {
        if (convencao is not { } c) return;
        Set(c.Data, F.Day(st.convencao_period));
        Set(c.Data2, F.Day(st.convencao_period));
        c.First_Pontuacao = st.convencao_first_pontuacao;
        c.Second_Pontuacao = st.convencao_second_pontuacao;
        c.Acima_Pontuacao = st.convencao_acima_pontuacao;
        c.Trigesimo_Pontuacao = st.convencao_30_pontuacao;
        c.User_Pontuacao = st.convencao_pontuacao_expert;
        c.Rank = st.convencao_ranking;
        c.Min_CPF = st.convencao_cpfs;
        c.Percentage = st.convencao_persistencia_periodo;
        c.Perda_Protocolada = st.convencao_ppp_periodo;
        c.Show();
    }

    /// <summary>The band, its emblem and its pill take the category's look.</summary>
    private void Theme(ExpertCategoryTheme look)
    {
        if (band != null) band.Color = look.Color;
        if (bandLogo != null) bandLogo.Icon = look.Logo;
        if (bandCategory != null) bandCategory.Content = look.Name == "" ? "Expert" : look.Name;
        ExpertsStatementBuilder.InkBand(this, look);
    }

    private static void Set(Text? t, string content)
    {
        if (t != null) t.Content = content;
    }
}
