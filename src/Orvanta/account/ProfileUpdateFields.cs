using Orvanta.Forms;

namespace Orvanta;

/// <summary>The fields of the profile form, one each, in the order Tab walks them.</summary>
public sealed class ProfileUpdateFields
{
    public required FormField Name { get; init; }
    public required FormField Cargo { get; init; }
    public required FormField Email { get; init; }
    public required FormField Phone { get; init; }
    public required FormField Birthday { get; init; }
    public required FormField FantasyName { get; init; }
    public required FormField Fundacao { get; init; }
    public required FormField Address { get; init; }
    public required FormField StreetNumber { get; init; }
    public required FormField PostalCode { get; init; }
    public required FormField ActivityYears { get; init; }
    public required FormField Clients { get; init; }
    public required FormField Employees { get; init; }
    public required FormField YearPrize { get; init; }

    /// <summary>Holds the chosen specialities joined with ", "; edited through the chips, never typed.</summary>
    public required FormField Specialities { get; init; }

    public IEnumerable<FormField> All =>
    [
        Name, Cargo, Email, Phone, Birthday, FantasyName, Fundacao, Address, StreetNumber, PostalCode,
        ActivityYears, Clients, Employees, YearPrize, Specialities,
    ];
}
