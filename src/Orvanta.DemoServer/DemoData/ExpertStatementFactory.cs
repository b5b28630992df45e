/*
 * A statement is a dictionary of named values, filled by Build and then by the two helpers, which
 * write into the same dictionary and go on drawing from the same generator. The user id seeds that
 * generator, the category sets the premium level, and the plan sets the campaign figures and
 * assessment dates. Dates are offsets from the given day. The order of the draws is part of the
 * result: a new draw in the middle changes the figures after it.
 */
using System.Globalization;

namespace Orvanta.DemoServer.DemoData;

/// <summary>
/// The current statement of an experts brokerage, built for the server's day from the brokerage's plan, so
/// that the campaign deadlines always lie where the plan puts them. Keys left out of the answer are the
/// blocks the brokerage has no part in; the figures of one brokerage are the same on every call of a day.
/// </summary>
public static class ExpertStatementFactory
{
    /// <summary>
    /// The order decides which plan an id falls to: 3001 % 5 = 1 gives SprintOne. Bare is not in
    /// the rotation, so a brokerage gets it only when it is passed in.
    /// </summary>
    private static readonly string[] Plans = [ExpertPlans.SprintNone, ExpertPlans.SprintOne, ExpertPlans.AllReached, ExpertPlans.Frozen, ExpertPlans.Lost];

    /// <summary>The plan of a brokerage that the seed names none for.</summary>
    public static string DefaultPlan(int userId) => Plans[userId % Plans.Length];

    /// <summary>
    /// A null plan falls back to DefaultPlan. An unlisted category is kept as given with the lowest
    /// premium, and an unlisted plan takes the default arms of the helpers' switches instead of
    /// failing.
    /// </summary>
    public static Dictionary<string, object?> Build(int userId, string? category, string? plan, DateTime today)
    {
        plan ??= DefaultPlan(userId);
        // Seeding with the id, not the clock, makes the sequence repeat for each user.
        var random = new Random(userId);
        var periodStart = new DateTime(today.Year, 1, 1);
        var month = today.Month;
        var premium = category switch { "Excellence" => 1_850_000.0, "Premium" => 920_000.0, _ => 410_000.0 };
        // Between 35% and 85% of the premium: for 920,000 that is 322,000 to 782,000. What is left
        // becomes evolucao_premio_a_vender, with Math.Max keeping it from going below zero.
        var received = Math.Round(premium * (0.35 + random.NextDouble() * 0.5), 2);
        // Some values come from the id and not from a draw: 3001 is odd, so evolucao_tipo_meta is
        // 2, and 3001 % 45 = 31 gives ranking 32. The period is dated one day back, while
        // evolucao_fim lies eight and a half days ahead, so it has not passed on the day of the
        // call.
        var s = new Dictionary<string, object?>
        {
            ["id"] = 70_000 + userId,
            ["user_id"] = userId,
            ["period"] = Date(today.AddDays(-1)),
            ["grupo_expert"] = category,
            ["vis_geral_vidas_seguradas"] = 120 + random.Next(4_000),
            ["vis_geral_capital_segurado"] = 2_000_000L + random.Next(900_000_000),
            ["vis_geral_apolices_ativas"] = 40 + random.Next(900),
            ["vis_geral_apolices_canceladas"] = random.Next(60),
            ["vis_geral_persistencia"] = Ratio(0.78 + random.NextDouble() * 0.2),
            ["vis_geral_inadimplencia"] = Ratio(random.NextDouble() * 0.08),
            ["mes_atual"] = month,
            ["evolucao_premio_recebido"] = received,
            ["evolucao_tipo_meta"] = (short)(userId % 2 + 1),
            ["evolucao_inicio"] = Date(periodStart),
            ["evolucao_fim"] = Date(today.AddDays(8).AddHours(12)),
            ["evolucao_premio_a_receber"] = Math.Round(premium * 0.12, 2),
            ["evolucao_pagamento_a_receber"] = Math.Round(premium * 0.04, 2),
            ["evolucao_pagamentos_inadimplentes"] = Math.Round(premium * 0.02, 2),
            ["evolucao_premio_a_vender"] = Math.Max(0, Math.Round(premium - received, 2)),
            ["convencao_pontuacao_expert"] = 800 + random.Next(2_000),
            ["convencao_ranking"] = 1 + userId % 45,
            ["convencao_persistencia_periodo"] = Ratio(0.8 + random.NextDouble() * 0.15),
            ["convencao_ppp_periodo"] = Ratio(random.NextDouble() * 0.2),
            ["convencao_cpfs"] = 30 + random.Next(400),
            ["convencao_first_pontuacao"] = 3_400,
            ["convencao_second_pontuacao"] = 3_150,
            ["convencao_acima_pontuacao"] = 2_900,
            ["convencao_30_pontuacao"] = 1_100,
        };
        // For Bare these keys are absent, not null. The other convencao_ figures set above remain.
        if (plan != ExpertPlans.Bare)
        {
            s["convencao_period"] = Date(new DateTime(today.Year, month, 1));
            AddSprints(s, plan, today, random);
            AddTopPerformer(s, plan, random);
        }
        return s;
    }

    /// <summary>
    /// The policy counts and the assessment dates must tell the same story for a plan. SprintOne
    /// has 34 policies against 30, so its first goal is met, while 58 and 61 stay below 100.
    /// </summary>
    private static void AddSprints(Dictionary<string, object?> s, string plan, DateTime today, Random random)
    {
        // Policies of Sprint 3, 6 and 8 against their goals of 30, 100 and 100.
        var (policies3, policies6, policies8) = plan switch
        {
            ExpertPlans.SprintOne => (34, 58, 61),
            ExpertPlans.AllReached => (41, 112, 136),
            _ => (11, 24, 29),
        };
        s["sprint_apolices_pagas_e_ativas_sprint_3"] = policies3;
        s["sprint_apolices_pagas_e_ativas_sprint_6"] = policies6;
        s["sprint_apolices_pagas_e_ativas_sprint_8"] = policies8;
        if (plan == ExpertPlans.Lost)
        {
            // Every assessment is over: no Sprint panel.
            s["sprint_data_apuracao_sprint_3"] = Date(today.AddDays(-150));
            s["sprint_data_apuracao_sprint_6"] = Date(today.AddDays(-60));
            s["sprint_data_apuracao_sprint_8"] = Date(today.AddDays(-1));
        }
        else
        {
            // Sprint 1 reached: its assessment is past, its section is gone.
            s["sprint_data_apuracao_sprint_3"] = plan == ExpertPlans.SprintOne ? Date(today.AddDays(-5)) : Date(today.AddDays(25));
            // Frozen keeps this key with a null value, unlike Bare, which has no Sprint keys.
            s["sprint_data_apuracao_sprint_6"] = plan == ExpertPlans.Frozen ? null : Date(today.AddDays(110));
            s["sprint_data_apuracao_sprint_8"] = Date(today.AddDays(170));
        }
        // These draws do not depend on the plan, so one user's pending proposals stay the same if
        // the plan is changed to another that has Sprints.
        s["sprint_propostas_em_analise_sprint_3"] = random.Next(9);
        s["sprint_propostas_em_analise_sprint_6"] = random.Next(14);
        s["sprint_propostas_em_analise_sprint_8"] = random.Next(20);
        s["sprint_propostas_emitidas_sem_pagamento_sprint_3"] = random.Next(5);
        s["sprint_propostas_emitidas_sem_pagamento_sprint_6"] = random.Next(8);
        s["sprint_propostas_emitidas_sem_pagamento_sprint_8"] = random.Next(11);
        s["sprint_ppp"] = Ratio(random.NextDouble() * 0.3);
        s["sprint_persistencia"] = Ratio(0.8 + random.NextDouble() * 0.15);
    }

    /// <summary>
    /// Runs last because Lost skips the draws below; with nothing drawn afterwards, no other figure
    /// shifts.
    /// </summary>
    private static void AddTopPerformer(Dictionary<string, object?> s, string plan, Random random)
    {
        // Consecutive weeks and weeks frozen in the bands 12-36, 36-48 and 48-96.
        var (weeks, frozen12, frozen36, frozen48, compensates) = plan switch
        {
            ExpertPlans.SprintNone => (8, 0, 0, 0, false),
            ExpertPlans.SprintOne => (20, 2, 0, 0, true),
            ExpertPlans.AllReached => (96, 1, 1, 2, false),
            ExpertPlans.Frozen => (40, 3, 1, 0, false),
            _ => (0, 3, 1, 4, false),
        };
        s["top_performer_qtd_semana_consecutivas"] = weeks;
        // Lost gets 0, other plans 1 to 4.
        s["top_performer_propostas_semana"] = plan == ExpertPlans.Lost ? 0 : 1 + random.Next(4);
        s["top_performer_compensar"] = compensates;
        // The dictionary boxes its values, so the cast decides the stored type: short here, int
        // for the weeks above.
        s["top_performer_semana_congelamento_12_36"] = (short)frozen12;
        s["top_performer_semana_congelamento_36_48"] = (short)frozen36;
        s["top_performer_semana_congelamento_48_96"] = (short)frozen48;
        // The fixed Lost values lie outside the drawn ranges, which reach at most 0.2 here and
        // start at 0.82 for the persistence below.
        s["top_performer_ppp"] = plan == ExpertPlans.Lost ? 0.31f : Ratio(random.NextDouble() * 0.2);
        s["top_performer_persistencia"] = plan == ExpertPlans.Lost ? 0.62f : Ratio(0.82 + random.NextDouble() * 0.15);
    }

    /// <summary>
    /// Rounds to four decimals as a double before narrowing: 0.81239 becomes 0.8124.
    /// </summary>
    private static float Ratio(double value) => (float)Math.Round(value, 4);

    /// <summary>
    /// The quoted T is literal, and the invariant culture keeps the server's locale out of the
    /// text. No zone or offset is written.
    /// </summary>
    public static string Date(DateTime value) => value.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);
}
