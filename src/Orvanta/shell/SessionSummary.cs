/*
 * Fills three labels from the session store each time the component is enabled, and ends the
 * session on logout. The experts flag picks both the summary that Refresh writes and the half of
 * the store that Logout replaces, so it must be set before either runs. The store is looked up
 * again on each use and its absence throws, while missing labels are tolerated.
 */
using System.Globalization;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The temporary face of the areas whose screens are not built yet ("experts", "corretora"): who is logged
/// in, what was loaded, what is still to come ("Em breve") and the logout.
/// </summary>
public sealed class SessionSummary : Component
{
    public bool experts;
    public Text? greeting;
    public Text? details;

    /// <summary>What the area will hold, said as coming soon.</summary>
    public Text? soon;

    private Database Db => Database.Instance(App) ?? throw new InvalidOperationException("The session store is gone.");

    public override void OnEnable() => Refresh();

    public void Refresh()
    {
        var db = Db;
        var pt = CultureInfo.GetCultureInfo("pt-BR");
        if (soon != null)
            soon.Content = experts
                ? "Em breve: o extrato Experts, os rankings, as notificações e o relatório de atividades."
                : "Em breve: a sessão da corretora.";
        // The greeting and the details are written as a pair: with either label missing, only the
        // coming-soon text above has been set.
        if (greeting == null || details == null) return;
        if (experts)
        {
            // With no experts user the name is empty, the group is left out and role 0 gives a
            // dash. The company name replaces a null full name, not an empty one.
            var ex = db.exUser;
            greeting.Content = "Olá, " + (ex?.nome_completo ?? ex?.razao_social ?? "");
            details.Content = string.Join("\n",
                "Área Experts" + (string.IsNullOrEmpty(ex?.grupo_expert) ? "" : " — " + ex.grupo_expert),
                "Perfil: " + ExpertsRoleName(ex?.role_id ?? 0),
                "Notificações novas: " + db.qtd_notificacao_nova.ToString(pt));
            return;
        }
        // An empty user stands in when none is loaded, so the lines below can read its fields
        // without null checks.
        var user = db.userData?.user ?? new Data.User();
        greeting.Content = "Olá, " + user.name;
        var lines = new List<string>
        {
            "Nível: " + db.accessLevel,
            "Grupo: " + (string.IsNullOrEmpty(user.group_zu) ? "—" : user.group_zu),
            "Lista atual: " + db.extratoStats,
        };
        // The current list level decides which loaded list is counted; a level without a case of
        // its own counts this year's brokerages.
        switch (db.extratoStats)
        {
            case AccessLevels.Admin: lines.Add(Count(db.managers.entity.Count, "diretor", "diretores")); break;
            case AccessLevels.Diretoria: lines.Add(Count(db.gerentes.entity.Count, "gerente", "gerentes")); break;
            case AccessLevels.Gerencia: lines.Add(Count(db.executivos.entity.Count, "executivo", "executivos")); break;
            default: lines.Add(Count(db.extratos.Count, "corretora", "corretoras") + " neste ano"); break;
        }
        if (user.role_id != RoleCodes.Brokerage) lines.Add(Count(db.searchData.entity.Count, "corretora", "corretoras") + " no índice de busca");
        details.Content = string.Join("\n", lines);
    }

    public void Logout()
    {
        var db = Db;
        // The remember flag is cleared in the saved preferences as well as in the store, before
        // the login scene loads.
        App.Services.Preferences.SetInt(Login.RememberKey, 0);
        db.rememberME = 0;
        if (experts)
        {
            // Fresh objects rather than nulls, and just for the area being left.
            db.exUser = new Data.ExUser();
            db.expertExtrato = new Data.ExpertExtrato();
        }
        else
        {
            db.userData = new Data.UserData();
            db.extratos = [];
        }
        App.Scenes.Load(LoginScene.Name);
    }

    /// <summary>
    /// Only exactly 1 takes the singular: 0 gives "0 corretoras" and 1200 gives "1.200 corretoras".
    /// </summary>
    private static string Count(int n, string one, string many) =>
        n.ToString("n0", CultureInfo.GetCultureInfo("pt-BR")) + " " + (n == 1 ? one : many);

    private static string ExpertsRoleName(int role) => role switch
    {
        1 => "Corretora especialista",
        2 => "LU",
        3 => "Gerente de agência",
        9 => "Gestor",
        _ => "—",
    };
}
