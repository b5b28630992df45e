namespace Orvanta;

/// <summary>What a main-population role does after login: its level, its first load and its access event.</summary>
internal sealed record RoleRoute(string AccessLevel, string AnalyticsKey, Action<Database, Action<bool>> StartLoad)
{
    /// <summary>The role table of the main population, by <c>User.role_id</c>.</summary>
    public static RoleRoute? For(int roleId) => roleId switch
    {
        1 => new("corretora", "Acesso_de_Corretora", (db, cb) => db.LoadData(cb, -1)),
        2 => new("executivo", "Acesso_de_executivo", (db, cb) => db.LoadData(cb, -1)),
        3 => new("admin", "Acesso_de_ADMIN", (db, cb) => db.LoadAdminData(cb)),
        4 => new("gerencia", "Acesso_de_Gerente", (db, cb) =>
            db.LoadGerentesData(cb, db.userData.user.id, db.userData.user.filial, db.userData.user.regional)),
        5 => new("admin", "Acesso_de_Diretor", (db, cb) => db.LoadAdminData(cb)),
        6 => new("executivo", "Acesso_de_especialista", (db, cb) => db.LoadData(cb, -1)),
        7 => new("diretoria", "Acesso_de_SuperGerente", (db, cb) =>
            db.LoadDiretoresData(cb, db.userData.user.id, db.userData.user.filial)),
        _ => null,
    };
}
