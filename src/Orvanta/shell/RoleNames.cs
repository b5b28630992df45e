using Orvanta.Data;

namespace Orvanta;

/// <summary>How the app names a user's role, with the group for a brokerage ("Corretora · Private").</summary>
public static class RoleNames
{
    public static string Of(User? user) => user?.role_id switch
    {
        RoleCodes.Brokerage => "Corretora" + (string.IsNullOrEmpty(user.group_zu) ? "" : " · " + ExtratoManager.CapitalizeFirstLetter(user.group_zu)),
        RoleCodes.Executive => "Executivo",
        RoleCodes.Administrator => "Administrador",
        RoleCodes.Manager => "Gerente",
        RoleCodes.DirectorLevelAdministrator => "Administrador",
        RoleCodes.Specialist => "Especialista",
        RoleCodes.Director => "Diretor",
        _ => "",
    };

    /// <summary>The first word of a name, for a greeting.</summary>
    public static string FirstName(string? name) =>
        string.IsNullOrWhiteSpace(name) ? "" : name.Trim().Split(' ')[0];
}
