namespace Orvanta;

/// <summary>What a main-population role does after login: its level, its first load and its access event.</summary>
internal sealed record RoleRoute(string AccessLevel, string AnalyticsKey, Action<Database, Action<bool>> StartLoad)
{
    /// <summary>The role table of the main population, by <c>User.role_id</c>.</summary>
    public static RoleRoute? For(int roleId) => roleId switch
    {
        RoleCodes.Brokerage => new(AccessLevels.Corretora, AnalyticsKeys.BrokerageAccess, (db, cb) => db.LoadData(cb, -1)),
        RoleCodes.Executive => new(AccessLevels.Executivo, AnalyticsKeys.ExecutiveAccess, (db, cb) => db.LoadData(cb, -1)),
        RoleCodes.Administrator => new(AccessLevels.Admin, AnalyticsKeys.AdminAccess, (db, cb) => db.LoadAdminData(cb)),
        RoleCodes.Manager => new(AccessLevels.Gerencia, AnalyticsKeys.ManagerAccess, (db, cb) =>
            db.LoadGerentesData(cb, db.userData?.user.id ?? 0, db.userData?.user.filial ?? "", db.userData?.user.regional ?? "")),
        RoleCodes.DirectorLevelAdministrator => new(AccessLevels.Admin, AnalyticsKeys.DirectorLevelAdminAccess, (db, cb) => db.LoadAdminData(cb)),
        RoleCodes.Specialist => new(AccessLevels.Executivo, AnalyticsKeys.SpecialistAccess, (db, cb) => db.LoadData(cb, -1)),
        RoleCodes.Director => new(AccessLevels.Diretoria, AnalyticsKeys.DirectorAccess, (db, cb) =>
            db.LoadDiretoresData(cb, db.userData?.user.id ?? 0, db.userData?.user.filial ?? "")),
        _ => null,
    };
}
