/*
 * Hosts a single campaign panel in a TestApp and supplies the statements that fill it. The
 * constructor registers a scene, loads it so that the build callback runs, resizes if asked and
 * draws one frame, so a test receives a finished but unfilled panel. Tests then call Fill on Panel
 * with a statement from CampaignFixtures, and Step when they check something that is updated per
 * frame. Disposing the harness disposes the app.
 */
using Orvanta.Data;
using Orvanta.Platform.Core;

namespace Orvanta.Tests.Experts.Campaign;

/// <summary>
/// One campaign panel built into a holder of a headless 750-wide screen, the way the statement screen
/// holds it. Nothing here talks to a server.
/// </summary>
public sealed class CampaignHarness<T> : IDisposable where T : Component
{
    public const string SceneName = "Campanha";

    public CampaignHarness(Func<Element, T> build, int width = 750, int height = 1334)
    {
        // Set from inside the scene callback, which runs during LoadNow and not at Add.
        T? built = null;
        App = new TestApp("http://127.0.0.1:9/api/", r => r.Add(SceneName, s =>
        {
            var holder = s.Root.AddChild("Holder");
            holder.Rect.Stretch(0, 0, 0, 32);
            UiKit.Panel(holder, "Fundo", Theme.Background).Rect.Stretch();
            built = build(holder);
        }));
        App.App.Scenes.LoadNow(SceneName);
        // Comes after loading, so other sizes test how an already built panel adapts to a changed
        // window.
        if (width != 750 || height != 1334) App.App.Resize(width, height);
        // Still null if the scene callback never ran, in which case the constructor stops here
        // instead of handing out a null panel.
        Panel = built ?? throw new InvalidOperationException("the panel was not built");
        App.Host.Step();
    }

    public TestApp App { get; }
    public T Panel { get; }

    public void Step() => App.Host.Step();

    public void Dispose() => App.Dispose();
}

/// <summary>Statements of a specialist brokerage with the campaign figures set.</summary>
public static class CampaignFixtures
{
    /// <summary>
    /// Shared by both kinds of statement; it lies eleven days before the test clock's day.
    /// </summary>
    public static readonly DateTime Period = new(2025, 6, 5);

    /// <summary>The test clock's day is 16/06/2025; every Sprint assessment is ahead of it.</summary>
    public static ExpertExtrato Sprints(int months, int? policies3 = 12, int? policies6 = 40, int? policies8 = 55, float? loss = 0.08f) => new()
    {
        period = Period,
        mes_atual = months,
        sprint_apolices_pagas_e_ativas_sprint_3 = policies3,
        sprint_apolices_pagas_e_ativas_sprint_6 = policies6,
        sprint_apolices_pagas_e_ativas_sprint_8 = policies8,
        sprint_data_apuracao_sprint_3 = new DateTime(2025, 9, 30),
        sprint_data_apuracao_sprint_6 = new DateTime(2025, 12, 31),
        sprint_data_apuracao_sprint_8 = new DateTime(2026, 2, 28),
        sprint_propostas_em_analise_sprint_3 = 4,
        sprint_propostas_em_analise_sprint_6 = 9,
        sprint_propostas_em_analise_sprint_8 = 11,
        sprint_propostas_emitidas_sem_pagamento_sprint_3 = 2,
        sprint_propostas_emitidas_sem_pagamento_sprint_6 = 3,
        sprint_propostas_emitidas_sem_pagamento_sprint_8 = 5,
        sprint_ppp = loss,
    };

    /// <summary>
    /// The defaults describe an ordinary statement, so a test names only the figures it is about.
    /// Persistence and loss are fractions, 0.87 being 87 %, and accept null for a missing figure.
    /// </summary>
    public static ExpertExtrato Performer(int weeks, short c12 = 0, short c36 = 0, short c48 = 0, float? persistence = 0.87f,
        float? loss = 0.06f, bool compensation = false, int proposals = 2) => new()
        {
            period = Period,
            top_performer_qtd_semana_consecutivas = weeks,
            top_performer_persistencia = persistence,
            top_performer_ppp = loss,
            top_performer_compensar = compensation,
            top_performer_propostas_semana = proposals,
            top_performer_semana_congelamento_12_36 = c12,
            top_performer_semana_congelamento_36_48 = c36,
            top_performer_semana_congelamento_48_96 = c48,
        };
}
