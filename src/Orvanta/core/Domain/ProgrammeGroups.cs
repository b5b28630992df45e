namespace Orvanta;

/// <summary>
/// The programme's brokerage groups: their wire text (<c>group_zu</c>, compared exactly), the session's group
/// code (<c>groupID</c>: 1 private, 2 exclusive, 3 special, 0 any other) and the statement's group code
/// (<c>extratoID</c>, which also has 4 for global).
/// </summary>
public static class ProgrammeGroups
{
    public const string Private = "private";
    public const string Exclusive = "exclusive";
    public const string Special = "special";
    public const string Global = "global";

    public const int OtherCode = 0;
    public const int PrivateCode = 1;
    public const int ExclusiveCode = 2;
    public const int SpecialCode = 3;
    public const int GlobalCode = 4;

    /// <summary>The session's group code of a login answer's group; "global" and anything unknown give 0.</summary>
    public static int UserCode(string? groupZu) => groupZu switch
    {
        Private => PrivateCode,
        Exclusive => ExclusiveCode,
        Special => SpecialCode,
        _ => OtherCode,
    };

    /// <summary>The statement's group code of a brokerage's group; unknown gives 0.</summary>
    public static int StatementCode(string? groupZu) => groupZu == Global ? GlobalCode : UserCode(groupZu);
}
