/*
 * Turns a brokerage plan and one of its years into a filled statement record. Create sets the
 * identifying fields and then runs the figure steps in a fixed order, because later steps read
 * what earlier ones stored: Billing needs the production from Goal, and Budget needs the billing.
 * The previous statement, when there is one, carries goal, pace and billing over into the new
 * year. All draws come from one shared random source, so adding, removing or moving a draw changes
 * the figures generated after it.
 */
using System.Globalization;

namespace Orvanta.DemoServer.DemoData;

/// <summary>
/// Makes the figures of one statement entry so that they agree with each other and with the
/// brokerage's statement of the year before: progress is production over goal, growth follows
/// the two billings, the budget splits into used and balance, ranking places lie within the
/// year's ranking size.
/// </summary>
public sealed class StatementFactory(SeedRandom random, RankingDeck deck)
{
    /// <summary>
    /// Dates are written and read back as text within this class, and ProgrammeYearShift later
    /// parses them by exact format, so the machine's culture must not influence them.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public ExtractRecord Create(BrokeragePlan plan, StatementYear year, ExtractRecord? previous, int entryId)
    {
        var user = plan.User;
        var period = year.Period;
        // The month of the period doubles as the number of months accumulated: a September
        // statement covers 9 of 12.
        var months = period.Month;
        var entry = new ExtractRecord
        {
            id = entryId,
            user_id = user.id,
            period = ProgrammeCalendar.Iso(period),
            id_imp_corretora = random.Between(100000, 999999),
            susep = user.susep ?? "",
            group_zu = user.group_zu ?? "",
            comissao_extra_pacote = year.Year <= 2018 ? 0m : plan.Package,
            is_active = year.IsActive,
            created_at = ProgrammeCalendar.Iso(period.AddDays(5).AddHours(8).AddMinutes(random.Between(0, 59))),
            date = ProgrammeCalendar.MonthText(period),
            renovacao_periodo = ProgrammeCalendar.Iso(period),
            renovacao_date = period.ToString("dd/MM/yyyy", Invariant),
            year = year.Year,
            name = user.name,
            max = ProgrammeCalendar.RankingSize(year.Year),
            urid = random.Between(100000, 999999),
        };
        // Counted from the creation time just stored, so the update never comes before it.
        entry.updated_at = ProgrammeCalendar.Iso(DateTime.Parse(entry.created_at, Invariant).AddDays(random.Between(0, 3)));
        // The group's goal is for a whole year and is cut to the months covered: 1,200,000 becomes
        // 900,000 in September. It is drawn even when Goal works from the previous statement
        // instead, so that draw is part of the sequence too.
        var progress = Goal(entry, previous, GroupGoal(user.group_zu) * months / 12m);
        Billing(entry, previous, months, progress);
        Renewal(entry);
        Accelerators(entry);
        Budget(entry);
        Quotes(entry, year.Year);
        Rankings(entry, year.Year);
        return entry;
    }

    /// <summary>
    /// Goals for a full year. A null or unknown group falls into the last case, which has the
    /// highest range.
    /// </summary>
    private decimal GroupGoal(string? group) => group switch
    {
        "private" => random.Amount(900_000m, 2_600_000m, 0),
        "exclusive" => random.Amount(450_000m, 1_400_000m, 0),
        "special" => random.Amount(120_000m, 600_000m, 0),
        _ => random.Amount(1_800_000m, 5_000_000m, 0),
    };

    /// <summary>Goal and production; a brokerage's goal and pace follow on from its year before.</summary>
    private decimal Goal(ExtractRecord entry, ExtractRecord? previous, decimal freshGoal)
    {
        var months = DateTime.Parse(entry.period, Invariant).Month;
        var goal = freshGoal;
        if (previous is not null)
        {
            var previousMonths = DateTime.Parse(previous.period, Invariant).Month;
            // The old goal is brought to a full year, varied, and cut to the new months. 1,200,000
            // over 12 months with a factor of 1.1 gives 990,000 for 9 months.
            goal = previous.novas_meta * 12m / previousMonths * random.Amount(0.95m, 1.20m, 3) * months / 12m;
        }
        // Whole thousands with a floor of 1,000, which keeps the goal from being zero where it is
        // used as a divisor, here and in the next year's statement.
        var meta = Math.Max(1000m, Math.Round(goal / 1000m, 0) * 1000m);
        var roll = random.Between(0, 99);
        // The cases are tried in order. With a previous statement, rolls from 8 up follow its
        // pace: 0.9 times a factor of 1.2 gives 1.08. The clamp keeps that pace from running away
        // over several years, and its floor of 0.3 keeps production above zero. Without one, the
        // roll picks a band.
        var progress = roll switch
        {
            < 4 => 1m,                                  // exactly on target
            < 8 => random.Amount(2.55m, 3.20m, 4),      // far beyond the end of the bar
            _ when previous is not null => Math.Clamp(previous.novas_producao / previous.novas_meta * random.Amount(0.8m, 1.25m, 3), 0.3m, 2.4m),
            < 18 => random.Amount(1.50m, 2.50m, 4),
            < 55 => random.Amount(1.00m, 1.50m, 4),
            _ => random.Amount(0.35m, 0.999m, 4),
        };
        entry.novas_meta = meta;
        entry.novas_producao = Math.Round(meta * progress, 2);
        entry.novas_porcentagem = Math.Round(entry.novas_producao / meta * 100m, 2);
        // Negative once the goal is passed: a goal of 1,000,000 with 1,250,000 produced gives 125
        // percent and a gap of -250,000.
        entry.novas_gap = entry.novas_meta - entry.novas_producao;
        // The ratio is taken from the rounded production, so the commission band chosen from it
        // agrees with the stored figures.
        return entry.novas_producao / meta;
    }

    /// <summary>
    /// Billing and extra commission. With a statement of the year before, the earlier figures are
    /// that statement's (scaled to the same months); without one they come from before the
    /// brokerage joined the programme.
    /// </summary>
    private void Billing(ExtractRecord entry, ExtractRecord? previous, int months, decimal progress)
    {
        // Billing per unit of production. It drifts slightly from the previous year's ratio; zero
        // production there would mean dividing by zero, so a fresh ratio is drawn instead.
        var mix = previous is null || previous.novas_producao == 0m
            ? random.Amount(2.2m, 4.6m, 3)
            : previous.faturamento_atual / previous.novas_producao * random.Amount(0.92m, 1.10m, 3);
        entry.faturamento_atual = Math.Round(entry.novas_producao * mix, 2);
        if (previous is null)
        {
            // About one in eight first statements grows by more than 100 percent, which makes
            // Growth answer "> 100". The earlier billing is worked back from the growth: 1,500,000
            // at 0.5 gives 1,000,000. Growth stays above -1, so the divisor stays positive.
            var growth = random.Chance(0.12) ? random.Amount(1.05m, 2.2m, 3) : random.Amount(-0.35m, 0.6m, 3);
            entry.faturamento_anterior = Math.Round(entry.faturamento_atual / (1m + growth), 2);
            entry.last_yr_fat = Math.Round(entry.faturamento_anterior * 12m / months, 2);
        }
        else
        {
            var previousMonths = DateTime.Parse(previous.period, Invariant).Month;
            // Cut to the same number of months so that growth compares like with like: 1,200,000
            // over 12 months counts as 900,000 against a September statement. The yearly figure
            // below takes the previous billing unscaled.
            entry.faturamento_anterior = Math.Round(previous.faturamento_atual * months / previousMonths, 2);
            entry.last_yr_fat = previous.faturamento_atual;
        }
        entry.faturamento_crescimento = Growth(entry.faturamento_anterior, entry.faturamento_atual);

        // Upper bounds are exclusive: exactly on goal already earns 1.5 percent, 1.2 earns 2.5 and
        // 1.5 earns 3.5.
        entry.comissao_faixa = progress switch { < 1m => 0m, < 1.2m => 1.5m, < 1.5m => 2.5m, _ => 3.5m };
        entry.comissao_extra_atual = Math.Round(entry.faturamento_atual * entry.comissao_faixa / 100m, 2);
        // Projects the commission so far to a full year: 9,000 after 9 months becomes 12,000.
        entry.comissao_valor_estimado = Math.Round(entry.comissao_extra_atual * 12m / months, 2);
        // A first statement has no earlier commission, so its growth reads "> 100" if any
        // commission is due now and "0.00" otherwise.
        entry.comissao_extra_anterior = previous is null
            ? 0m
            : Math.Round(previous.comissao_extra_atual * months / DateTime.Parse(previous.period, Invariant).Month, 2);
        entry.comissao_extra_crescimento = Growth(entry.comissao_extra_anterior, entry.comissao_extra_atual);
    }

    /// <summary>Growth in percent with two decimals; "&gt; 100" beyond a hundred percent or without a base.</summary>
    public static string Growth(decimal before, decimal now)
    {
        if (before == 0m)
        {
            return now == 0m ? "0.00" : "> 100";
        }
        // Rounding comes before the comparison, so 100.004 percent still reads "100.00" while
        // 100.01 reads "> 100". A fall keeps its sign: from 1,000 to 750 gives "-25.00".
        var growth = Math.Round((now / before - 1m) * 100m, 2);
        return growth > 100m ? "> 100" : growth.ToString("0.00", Invariant);
    }

    private void Renewal(ExtractRecord entry)
    {
        // A few statements get 150 percent, well outside the usual range of 55 to 125.
        entry.renovacao_porcentagem = random.Chance(0.03) ? 150m : random.Amount(55m, 125m, 1);
        entry.renovacao_contas = random.Between(12, 420);
        entry.renovacao_valor_contas = Math.Round(entry.renovacao_contas * random.Amount(1800m, 9500m), 2);
        entry.sinistro_porcentagem_sinistro = random.Amount(12m, 68m, 1);
        entry.sinistro_porcentagem_comissao = random.Amount(9m, 24m, 1);
        // Added from the two rounded parts, so the total matches them exactly.
        entry.sinistro_porcentagem_total = entry.sinistro_porcentagem_sinistro + entry.sinistro_porcentagem_comissao;
    }

    private void Accelerators(ExtractRecord entry)
    {
        (entry.acelera_apolices, entry.acelera_vidas, entry.acelera_valor_pago) = Accelerator(18.5m, 42m);
        (entry.vg_apolices, entry.vg_vidas, entry.vg_valor_pago) = Accelerator(35m, 120m);
        // The same results are stored under a second set of names, so a change to either set has
        // to be made in both.
        entry.qtd_acelerador_apolice_dental = entry.acelera_apolices;
        entry.vlr_acelerador_calculo_dental = entry.acelera_valor_pago;
        entry.qtd_acelerador_apolice_vida = entry.vg_apolices;
        entry.vlr_acelerador_calculo_vida = entry.vg_valor_pago;
        entry.vlr_acelerador_fat_total = entry.acelera_valor_pago + entry.vg_valor_pago;
        entry.adicionais_apolices = random.Chance(0.2) ? 0 : random.Between(1, 60);
        // A multiple of the policies, so no policies also means no beneficiaries.
        entry.adicionais_beneficiados = entry.adicionais_apolices * random.Between(1, 8);
    }

    private (decimal Policies, decimal Lives, decimal Paid) Accelerator(decimal minPerLife, decimal maxPerLife)
    {
        // No policies, no lives and no payment come together. Otherwise each figure builds on the
        // one before: 10 policies with 5 lives each at 20.00 per life pay 1,000.00.
        if (random.Chance(0.15))
        {
            return (0m, 0m, 0m);
        }
        decimal policies = random.Between(1, 35);
        var lives = policies * random.Between(3, 25);
        return (policies, lives, Math.Round(lives * random.Amount(minPerLife, maxPerLife), 2));
    }

    private void Budget(ExtractRecord entry)
    {
        // 0.4 percent of the billing, rounded to whole hundreds: 1,234,567 gives 4,938.27 and so
        // 4,900. Billing of 12,500 or less ends at zero, because Math.Round takes a half to the
        // even number.
        entry.extras_verba = Math.Round(entry.faturamento_atual * 0.004m / 100m, 0) * 100m;
        // The share used goes up to the full budget, so the balance can reach zero without turning
        // negative; a card is counted only when something was used.
        entry.extras_verba_util = random.Chance(0.35) ? 0m : Math.Round(entry.extras_verba * random.Amount(0.05m, 1m, 3), 2);
        entry.extras_verba_saldo = entry.extras_verba - entry.extras_verba_util;
        entry.extras_cartoes = entry.extras_verba_util > 0m ? 1 : 0;
    }

    private void Quotes(ExtractRecord entry, int year)
    {
        entry.qtd_cotacao_ind = random.Between(10, 320);
        entry.vlr_cotacao_ind = Math.Round(entry.qtd_cotacao_ind * random.Amount(900m, 4200m), 2);
        entry.qtd_cotacao_pme = random.Between(0, 80);
        entry.vlr_cotacao_pme = Math.Round(entry.qtd_cotacao_pme * random.Amount(2500m, 16000m), 2);
        entry.qtd_cotacao = entry.qtd_cotacao_ind + entry.qtd_cotacao_pme;
        entry.vlr_cotacao = entry.vlr_cotacao_ind + entry.vlr_cotacao_pme;
        // The year is tested first, so statements before 2020 use no draw here and leave both
        // fields untouched, as does the half that fails the chance.
        if (ProgrammeCalendar.HasSmallCompanyLife(year) && random.Chance(0.5))
        {
            var quantity = random.Chance(0.1) ? 0 : random.Between(1, 40);
            entry.qte_pme = quantity;
            entry.vlr_pme = quantity == 0 ? 0m : Math.Round(quantity * random.Amount(1200m, 8800m), 2);
        }
    }

    private void Rankings(ExtractRecord entry, int year)
    {
        // The deck is shared by all statements of a run, which is what keeps places unique within
        // a year until they run out.
        entry.ranking_geral = deck.Next(year);
        // Integer division: place 487 over 5 gives 97. Place 2 over 4 would give 0, so the result
        // is raised to 1.
        entry.ranking_segmento = Math.Max(1, (int)entry.ranking_geral / random.Between(3, 6));
        if (!ProgrammeCalendar.HasAwards(year))
        {
            return;
        }
        const int awardPlaces = 25;
        var awardSize = Math.Min(entry.max, 180);
        // Zero stands for no place in that ranking.
        entry.ranking_vn = random.Chance(0.3) ? 0 : random.Between(1, awardSize);
        entry.ranking_fat = random.Chance(0.3) ? 0 : random.Between(1, awardSize);
        // Only a place beyond 25 has an amount missing: place 26 gets one, while place 25 and an
        // unranked 0 get zero.
        entry.dif_vn_prm = entry.ranking_vn > awardPlaces ? random.Amount(4_000m, 260_000m) : 0m;
        entry.dif_fat_prm = entry.ranking_fat > awardPlaces ? random.Amount(9_000m, 540_000m) : 0m;
        // The lower place wins and a tie goes to "Vendas": places 12 and 30 give "Vendas", 30 and
        // 12 give "Faturamento". Without any place the value is either null or empty, so readers
        // have to cope with both.
        entry.melhor_ranking = (entry.ranking_vn, entry.ranking_fat) switch
        {
            (0, 0) => random.Chance(0.5) ? null : "",
            ( > 0, 0) => "Vendas",
            (0, > 0) => "Faturamento",
            var (vn, fat) => vn <= fat ? "Vendas" : "Faturamento",
        };
    }
}
