/*
 * Integer constants for main-population roles; ExpertsRoles numbers its own separately, so 1 is
 * Brokerage here but SpecialistBrokerage there.
 */
namespace Orvanta;

/// <summary>The main population's role codes (<c>User.role_id</c>).</summary>
public static class RoleCodes
{
    public const int Brokerage = 1;
    public const int Executive = 2;
    public const int Administrator = 3;
    public const int Manager = 4;
    public const int DirectorLevelAdministrator = 5;
    public const int Specialist = 6;
    public const int Director = 7;
}
