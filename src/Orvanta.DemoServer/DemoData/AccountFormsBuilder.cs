namespace Orvanta.DemoServer.DemoData;

/// <summary>
/// The accounts that show the account forms: brokerages lacking their years in business or their
/// e-mail, private and exclusive brokerages without a package, one asked to update its profile and
/// choose a package, one asked only for the package, and an experts brokerage at its first access.
/// They are made after everything else, so the rest of the demo data stays as it was.
/// </summary>
public sealed class AccountFormsBuilder(SeedBundle bundle, BrokerageFactory factory)
{
    public const int FirstId = 4001;
    public const int ExpertsAgency = 1;

    public const int ProfileDeadlineDays = 30;
    public const int PackageDeadlineDays = 45;

    private int nextId = FirstId;

    /// <summary>The main-population brokerages, held by <paramref name="executive"/>, with three years of statements each.</summary>
    public IReadOnlyList<BrokeragePlan> Build(SeedUser executive)
    {
        var withoutYears = Brokerage(executive, NamedAccounts.BrokerageWithoutYears, "private", 2m);
        withoutYears.User.anos_atuacao = "";
        var withoutEmail = Brokerage(executive, NamedAccounts.BrokerageWithoutEmail, "exclusive", 1m);
        withoutEmail.User.owner_email = null;
        var plans = new List<BrokeragePlan>
        {
            withoutYears,
            withoutEmail,
            Brokerage(executive, NamedAccounts.PrivateWithoutPackage, "private", 0m),
            Brokerage(executive, NamedAccounts.ExclusiveWithoutPackage, "exclusive", 0m),
        };
        var profileDue = Brokerage(executive, NamedAccounts.ProfileUpdateDue, "private", 0m);
        profileDue.User.profile_update = new SeedProfileUpdate { profile_due = true, package_due = true, deadline_days = ProfileDeadlineDays };
        var packageDue = Brokerage(executive, NamedAccounts.PackageChoiceDue, "exclusive", 0m);
        packageDue.User.profile_update = new SeedProfileUpdate { package_due = true, deadline_days = PackageDeadlineDays };
        plans.Add(profileDue);
        plans.Add(packageDue);
        foreach (var plan in plans)
        {
            bundle.Users.Add(plan.User);
            bundle.Links.Add(new SeedLink { parent_id = executive.id, child_id = plan.User.id, kind = SeedLink.Portfolio });
        }
        bundle.Users.Add(ExpertsFirstAccess());
        return plans;
    }

    private BrokeragePlan Brokerage(SeedUser executive, string document, string group, decimal package)
    {
        var user = factory.Create(nextId++, document, group, package, executive.filial, executive.regional);
        return new BrokeragePlan(user, package, [StatementYear.Current, StatementYear.Last, StatementYear.TwoYearsAgo]);
    }

    /// <summary>A specialist brokerage of the experts programme that has still to set its own password.</summary>
    private SeedUser ExpertsFirstAccess()
    {
        var user = factory.Create(nextId++, NamedAccounts.ExpertsFirstAccess, "", 0m, "", "", isFirst: true);
        user.system = ExpertsBuilder.ExpertsSystem;
        user.group_zu = null;
        user.experts = new SeedExpertProfile
        {
            role_id = 1,
            nome_completo = user.owner_name ?? user.name,
            razao_social = user.name,
            nome_fantasia = user.short_name ?? user.name,
            data_inicio = "2024-03-01T00:00:00",
            aniversario = user.birthday,
            telefone = user.phone ?? "",
            email = "",
            grupo_expert = "Specialist",
            agencia_id = ExpertsAgency,
        };
        return user;
    }
}
