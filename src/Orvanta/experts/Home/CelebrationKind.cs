namespace Orvanta;

/// <summary>The kinds of greeting the experts home may start with.</summary>
public enum CelebrationKind
{
    PartnershipYears,
    Birthday,
    Christmas,
    ChildrensDay,
}
