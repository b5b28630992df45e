namespace Orvanta.DemoServer.DemoData;

/// <summary>
/// What a demo brokerage's statement shows of the campaigns, and what its home celebrates; the seed names
/// them per account (<see cref="SeedExpertProfile.statement"/>, <see cref="SeedExpertProfile.celebrates"/>).
/// </summary>
public static class ExpertPlans
{
    /// <summary>No Sprint reached yet, eight weeks of Top Performer.</summary>
    public const string SprintNone = "sprint_none";

    /// <summary>Sprint 3 reached and assessed; twenty weeks, two frozen, the week under compensation.</summary>
    public const string SprintOne = "sprint_one";

    /// <summary>Every Sprint goal reached; all 96 weeks.</summary>
    public const string AllReached = "all_reached";

    /// <summary>Forty weeks with the 12-36 band fully frozen; no Sprint 6 date.</summary>
    public const string Frozen = "frozen";

    /// <summary>Campaigns lost: every Sprint assessed, no week kept.</summary>
    public const string Lost = "lost";

    /// <summary>Neither Sprint nor Top Performer nor Convention date: the optional blocks left out.</summary>
    public const string Bare = "bare";

    /// <summary>The birthday falls on the server's day.</summary>
    public const string Birthday = "birthday";

    /// <summary>The anniversary of the partnership falls on the server's day.</summary>
    public const string Partnership = "partnership";
}
