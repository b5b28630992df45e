namespace Orvanta;

/// <summary>The roles of the experts population (<c>role_id</c> of the experts user).</summary>
public static class ExpertsRoles
{
    public const int SpecialistBrokerage = 1;
    public const int Lu = 2;
    public const int AgencyManager = 3;
    public const int TopManager = 9;
}
