/*
 * Names the role_id codes; queries also write these numbers as SQL literals, so a change must
 * reach both places.
 */
namespace Orvanta.DemoServer.Queries;

/// <summary>Role codes of the main population.</summary>
public static class Roles
{
    public const int Brokerage = 1;
    public const int Executive = 2;
    public const int Administrator = 3;
    public const int Manager = 4;
    public const int DirectorLevelAdministrator = 5;
    public const int Specialist = 6;
    public const int Director = 7;
}
