/*
 * Build walks the agency table and creates, for each agency, its manager, then its LUs, then the
 * brokerages of each LU. Staff and Brokerage add every account they make to the bundle's users,
 * while Build assembles the agency tree, which refers to LUs and brokerages by id. Ids come from
 * counters local to Build, so a second call on the same bundle would add the same ids again.
 * Random values and documents are drawn along the way, so the order of the walk shapes the data.
 */
namespace Orvanta.DemoServer.DemoData;

/// <summary>
/// Builds the experts programme: three agencies with their LUs, an agency manager per agency,
/// the top manager, and specialist brokerages of the three categories held by the LUs.
/// </summary>
public sealed class ExpertsBuilder(SeedBundle bundle, SeedRandom random, PersonFactory people, DocumentPool documents, BrokerageFactory factory)
{
    /// <summary>
    /// AccountFormsBuilder puts the same value on its first-access account, so both builders mark
    /// their accounts alike.
    /// </summary>
    public const string ExpertsSystem = "zu_experts";

    /// <summary>
    /// Position matters: the first agency gets id 1, which AccountFormsBuilder.ExpertsAgency points
    /// to, and the first agency and first LU receive the named logins. Inserting an entry moves the
    /// ids of those after it.
    /// </summary>
    private static readonly (string Agency, string[] Lus)[] Agencies =
    [
        ("Agência Paulista Experts", ["LU Campinas Centro", "LU Jundiaí e Região"]),
        ("Agência Sul Experts", ["LU Curitiba", "LU Porto Alegre"]),
        ("Agência Rio-Minas Experts", ["LU Niterói e Baixada"]),
    ];

    private static readonly string[] Categories = ["Specialist", "Premium", "Excellence"];

    /// <summary>
    /// The id ranges must not meet. The table yields brokerages 3001 to 3017, LUs 3101 to 3105 and
    /// managers 3201 to 3203.
    /// </summary>
    public void Build()
    {
        var luId = 3101;
        var managerId = 3201;
        var brokerId = 3001;
        var agencyId = 1;
        foreach (var (agencyName, luNames) in Agencies)
        {
            var agency = new SeedAgency { id = agencyId, name = agencyName };
            var managerDocument = agencyId == 1 ? NamedAccounts.ExpertsAgencyManager : documents.NextCpf();
            Staff(managerId++, managerDocument, 3, agencyId, agencyName.Replace("Agência", "Gerência", StringComparison.Ordinal));
            foreach (var luName in luNames)
            {
                // Tested before luId is raised in the next statement, so 3101 is the first LU.
                var luDocument = luId == 3101 ? NamedAccounts.ExpertsLu : documents.NextCpf();
                var lu = Staff(luId++, luDocument, 2, agencyId, luName);
                // Staff sets experts on each account it returns, which is why the null check can
                // be waived.
                var entry = new SeedLu { id = lu.id, nome_completo = lu.experts!.nome_completo, razao_social = luName };
                // The named LU holds five brokerages, two of them named accounts.
                var count = lu.document == NamedAccounts.ExpertsLu ? 5 : 3;
                for (var i = 0; i < count; i++)
                {
                    // A CNPJ is drawn only in the last arm. There brokerId and i both rise, so the
                    // category moves two places each time: the second LU starts at 3006 and gets
                    // indexes 0, 2 and 1, one brokerage of each category.
                    var (document, category) = (lu.document, i) switch
                    {
                        (NamedAccounts.ExpertsLu, 0) => (NamedAccounts.ExpertsPremium, "Premium"),
                        (NamedAccounts.ExpertsLu, 1) => (NamedAccounts.ExpertsExcellence, "Excellence"),
                        _ => (documents.NextCnpj(), Categories[(brokerId + i) % Categories.Length]),
                    };
                    entry.corretores.Add(Brokerage(brokerId++, document, category, agencyId).id);
                }
                agency.lu.Add(entry);
            }
            bundle.Agencies.Add(agency);
            agencyId++;
        }
        // Agency id 0 matches none of the agencies built above, whose ids start at 1.
        Staff(3301, NamedAccounts.ExpertsTopManager, 9, 0, "Gestão Nacional Experts");
    }

    /// <summary>
    /// The factory is given no group or package, and group_zu is then set to null. For unnamed
    /// brokerages a 0.3 chance leaves aceite_at null; otherwise a date is drawn.
    /// </summary>
    private SeedUser Brokerage(int id, string document, string category, int agencyId)
    {
        var user = factory.Create(id, document, "", 0m, "", "");
        user.system = ExpertsSystem;
        user.group_zu = null;
        user.role_id = 1;
        user.experts = new SeedExpertProfile
        {
            role_id = 1,
            nome_completo = user.owner_name ?? user.name,
            razao_social = user.name,
            nome_fantasia = user.short_name ?? user.name,
            data_inicio = people.Date(2016, 2023),
            aniversario = user.birthday,
            telefone = user.phone ?? "",
            email = user.owner_email ?? "",
            grupo_expert = category,
            agencia_id = agencyId,
            aceite_at = document switch
            {
                NamedAccounts.ExpertsExcellence => null, // this one has still to accept the terms
                NamedAccounts.ExpertsPremium => "2024-02-15T10:30:00",
                _ => random.Chance(0.3) ? null : people.Date(2023, 2024),
            },
            qtd_notificacao_nova = random.Between(0, 4),
        };
        bundle.Users.Add(user);
        return user;
    }

    /// <summary>
    /// The role goes both to the person factory and into the profile, where 9 also sets is_admin.
    /// The unit name fills the company fields, while nome_completo keeps the person's name.
    /// </summary>
    private SeedUser Staff(int id, string document, int expertsRole, int agencyId, string unitName)
    {
        var user = people.Staff(id, document, expertsRole, "experts", "", "");
        user.system = ExpertsSystem;
        user.experts = new SeedExpertProfile
        {
            role_id = expertsRole,
            nome_completo = user.name,
            razao_social = unitName,
            nome_fantasia = unitName,
            aniversario = user.birthday,
            telefone = user.phone ?? "",
            email = user.email ?? "",
            agencia_id = agencyId,
            is_admin = expertsRole == 9,
            aceite_at = people.Date(2023, 2024),
            qtd_notificacao_nova = random.Between(0, 2),
        };
        bundle.Users.Add(user);
        return user;
    }
}
