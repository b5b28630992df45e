namespace Orvanta.DemoServer.Accounts;

/// <summary>What a field of the account forms holds, which decides how its value is checked and kept.</summary>
public enum FieldKind
{
    Name,
    Email,
    Phone,
    Date,
    Count,
    Money,
    Specialities,
    Package,
    PostalCode,
    StreetNumber,
    Text,
}
