/*
 * Fills the bundle with the sales staff and the hierarchy links between them, then hands back the
 * executives that later seeding steps give portfolios to. Build walks the directorate table from
 * the top down, and each person goes through Add before Link ties them to their superior by id.
 * The running id counters and the document pool advance with every person, so the order of the
 * loops decides who gets which id.
 */
namespace Orvanta.DemoServer.DemoData;

/// <summary>
/// Builds the sales hierarchy: an administrator over four directors, a director-level
/// administrator over one of them, two or three managers per director and two or three
/// executives per manager. The named manager's region holds a blank and an accent.
/// </summary>
public sealed class SalesForceBuilder(SeedBundle bundle, PersonFactory people, DocumentPool documents)
{
    /// <summary>
    /// Positions matter here: Build picks the named director, managers and the director-level
    /// administrator's area by index, so reordering rows or regions moves those accounts elsewhere.
    /// </summary>
    private static readonly (string Diretoria, string[] Regionais)[] Directorates =
    [
        ("SÃO PAULO INTERIOR", ["Campinas", "Ribeirão Preto"]),
        ("SÃO PAULO CAPITAL E LITORAL", ["Capital Norte", "Baixada Santista", "Capital Sul"]),
        ("SUL", ["Curitiba", "Porto Alegre"]),
        ("RIO DE JANEIRO, MINAS E CENTRO-OESTE", ["Rio de Janeiro", "Belo Horizonte"]),
    ];

    /// <summary>
    /// Executives count up from 40. The nine managers of the table take 20 to 28, so the table can
    /// grow by eleven regions before the two ranges meet.
    /// </summary>
    private int nextExecutiveId = 40;

    public SalesForce Build()
    {
        var admin = Add(people.Staff(1, NamedAccounts.Administrator, 3, "admin", "", ""));
        var directorLevelAdmin = Add(people.Staff(2, NamedAccounts.DirectorLevelAdministrator, 5, "admin", Directorates[1].Diretoria, ""));
        SeedUser? mainExecutive = null;
        SeedUser? specialist = null;
        var others = new List<SeedUser>();
        var managerId = 20;
        for (var d = 0; d < Directorates.Length; d++)
        {
            var (diretoria, regionais) = Directorates[d];
            var directorDocument = d == 0 ? NamedAccounts.Director : documents.NextCpf();
            var director = Add(people.Staff(10 + d, directorDocument, 7, "diretor", diretoria, ""));
            Link(admin, director);
            // This index has to stay the same as the Directorates[1] used for the director-level
            // administrator above, or that account would be linked to a director of another area.
            if (d == 1)
            {
                Link(directorLevelAdmin, director);
            }
            for (var m = 0; m < regionais.Length; m++)
            {
                var managerDocument = (d, m) switch
                {
                    (0, 0) => NamedAccounts.Manager,
                    (1, 2) => NamedAccounts.FirstAccessManager,
                    _ => documents.NextCpf(),
                };
                var manager = Add(people.Staff(managerId++, managerDocument, 4, "gerente", diretoria, regionais[m]));
                manager.is_first = managerDocument == NamedAccounts.FirstAccessManager;
                Link(director, manager);
                if (managerDocument == NamedAccounts.Manager)
                {
                    // The first region is handled first, so these two take ids 40 and 41 and the
                    // next executive, 42, becomes OtherExecutives[0], which SeedGenerator passes
                    // to the account forms builder.
                    mainExecutive = Executive(manager, NamedAccounts.Executive, 2);
                    specialist = Executive(manager, NamedAccounts.Specialist, 6);
                    others.Add(Executive(manager, documents.NextCpf(), 2));
                }
                else
                {
                    var count = manager.is_first ? 1 : 2;
                    for (var e = 0; e < count; e++)
                    {
                        others.Add(Executive(manager, documents.NextCpf(), 2));
                    }
                }
            }
        }
        // Both are set by then, because the loop always meets the named manager at position (0,
        // 0).
        var salesForce = new SalesForce { MainExecutive = mainExecutive!, Specialist = specialist! };
        salesForce.OtherExecutives.AddRange(others);
        return salesForce;
    }

    private SeedUser Executive(SeedUser manager, string document, int roleId)
    {
        // Role 6 alone makes a specialist; any other role id is labelled as an executive.
        var userType = roleId == 6 ? "especialista" : "executivo";
        var executive = Add(people.Staff(nextExecutiveId++, document, roleId, userType, manager.filial, manager.regional));
        Link(manager, executive);
        return executive;
    }

    private SeedUser Add(SeedUser user)
    {
        bundle.Users.Add(user);
        return user;
    }

    private void Link(SeedUser parent, SeedUser child) =>
        bundle.Links.Add(new SeedLink { parent_id = parent.id, child_id = child.id, kind = SeedLink.Hierarchy });
}
