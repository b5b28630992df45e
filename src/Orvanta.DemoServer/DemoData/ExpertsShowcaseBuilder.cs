/*
 * Adds the experts accounts that show special cases to a seed bundle that is already filled. Build
 * first changes the statement plan of two existing named accounts, then creates five brokerages
 * and lists them under the first LU of the first agency, and finally creates four staff accounts
 * and the two agencies they refer to. The bundle must already hold both named users with an
 * experts profile, and an agency with an LU, or Build throws. Brokerage and Staff put the new user
 * in the bundle themselves, so Build uses their result only for ids and names.
 */
namespace Orvanta.DemoServer.DemoData;

/// <summary>
/// The experts accounts that show one case each: the celebrations, a brokerage that has still to accept the
/// terms, the campaign bands of the statement, LUs with an empty and a 300-row list, an agency manager of
/// an agency without LUs. Built after everything else, from its own random source, so the rest of the
/// seed stays as it was.
/// </summary>
public sealed class ExpertsShowcaseBuilder(SeedBundle bundle)
{
    public const string Birthday = "46203817000168";
    public const string Partnership = "38192654000137";
    public const string NotAccepted = "72910465000190";
    public const string Frozen = "51827364000180";
    public const string Lost = "69401238000125";
    public const string EmptyLu = "46203817562";
    public const string LargeLu = "38192654303";
    public const string CentreManager = "72910465802";
    public const string EmptyAgencyManager = "51827364106";

    /// <summary>Brokerages the LU <see cref="LargeLu"/> gets, made up when a data folder is seeded.</summary>
    public const int LargeLuSize = 300;

    /// <summary>
    /// PersonFactory, BrokerageFactory and the notification counts all draw from this one source,
    /// so adding, dropping or reordering a draw changes the data of the accounts created after it.
    /// </summary>
    private readonly SeedRandom random = new(20261224);

    public void Build()
    {
        var people = new PersonFactory(random);
        var factory = new BrokerageFactory(random, people);
        Plan(NamedAccounts.ExpertsPremium, ExpertPlans.SprintNone);
        Plan(NamedAccounts.ExpertsExcellence, ExpertPlans.AllReached);
        var shown = new[]
        {
            Brokerage(factory, 3018, Birthday, "Premium", ExpertPlans.SprintOne, ExpertPlans.Birthday, accepted: true),
            Brokerage(factory, 3019, Partnership, "Excellence", ExpertPlans.AllReached, ExpertPlans.Partnership, accepted: true),
            Brokerage(factory, 3020, NotAccepted, "Specialist", ExpertPlans.Bare, null, accepted: false),
            Brokerage(factory, 3021, Frozen, "Premium", ExpertPlans.Frozen, null, accepted: true),
            Brokerage(factory, 3022, Lost, "Excellence", ExpertPlans.Lost, null, accepted: true),
        };
        // The profiles of these brokerages carry a fixed agencia_id of 1, so the first agency of
        // the bundle has to be the one with that id.
        bundle.Agencies[0].lu[0].corretores.AddRange(shown.Select(u => u.id));
        // The fifth argument is the agency id. It has to match the agencies added below: 4 for
        // both LUs and the centre manager, 5 for the manager whose agency gets no LU.
        var emptyLu = Staff(people, 3106, EmptyLu, 2, 4, "LU Goiânia");
        var largeLu = Staff(people, 3107, LargeLu, 2, 4, "LU Brasília Grande");
        Staff(people, 3204, CentreManager, 3, 4, "Gerência Centro-Oeste Experts");
        Staff(people, 3205, EmptyAgencyManager, 3, 5, "Gerência Norte Experts");
        // Only largeLu sets generated, and that is just a count of 300; no users are created here
        // for its rows.
        bundle.Agencies.Add(new SeedAgency
        {
            id = 4,
            name = "Agência Centro-Oeste Experts",
            lu =
            [
                new SeedLu { id = emptyLu.id, nome_completo = emptyLu.name, razao_social = "LU Goiânia" },
                new SeedLu { id = largeLu.id, nome_completo = largeLu.name, razao_social = "LU Brasília Grande", generated = LargeLuSize },
            ],
        });
        bundle.Agencies.Add(new SeedAgency { id = 5, name = "Agência Norte Experts" });
    }

    /// <summary>
    /// Single throws when the document is missing or occurs twice, so the named accounts must be in
    /// the bundle before this runs.
    /// </summary>
    private void Plan(string document, string statement) =>
        bundle.Users.Single(u => u.document == document).experts!.statement = statement;

    private SeedUser Brokerage(BrokerageFactory factory, int id, string document, string category, string statement, string? celebrates, bool accepted)
    {
        // Group, package and the two place texts are passed blank because an experts account keeps
        // its category in the profile. The system, group and role set below replace what the
        // factory chose, so they have to come after Create.
        var user = factory.Create(id, document, "", 0m, "", "");
        user.system = ExpertsBuilder.ExpertsSystem;
        user.group_zu = null;
        user.role_id = 1;
        user.experts = new SeedExpertProfile
        {
            role_id = 1,
            nome_completo = user.owner_name ?? user.name,
            razao_social = user.name,
            nome_fantasia = user.short_name ?? user.name,
            // The brokerage with nothing optional has no partnership start nor birthday either.
            data_inicio = statement == ExpertPlans.Bare ? null : "2018-02-01T00:00:00",
            aniversario = statement == ExpertPlans.Bare ? null : user.birthday,
            telefone = user.phone ?? "",
            email = user.owner_email ?? "",
            grupo_expert = category,
            agencia_id = 1,
            aceite_at = accepted ? "2024-05-02T14:00:00" : null,
            qtd_notificacao_nova = random.Between(0, 5),
            statement = statement,
            celebrates = celebrates,
        };
        bundle.Users.Add(user);
        return user;
    }

    private SeedUser Staff(PersonFactory people, int id, string document, int role, int agencyId, string unitName)
    {
        // The user type "experts" has no case of its own in PersonFactory.Staff, so the cargo of
        // these accounts is the default "Administrador do programa".
        var user = people.Staff(id, document, role, "experts", "", "");
        user.system = ExpertsBuilder.ExpertsSystem;
        user.experts = new SeedExpertProfile
        {
            role_id = role,
            nome_completo = user.name,
            razao_social = unitName,
            nome_fantasia = unitName,
            aniversario = user.birthday,
            telefone = user.phone ?? "",
            email = user.email ?? "",
            agencia_id = agencyId,
            aceite_at = "2024-04-11T00:00:00",
            qtd_notificacao_nova = random.Between(0, 2),
        };
        bundle.Users.Add(user);
        return user;
    }
}
