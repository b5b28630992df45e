namespace Orvanta;

/// <summary>The field keys of the registration update, which differ between the two populations.</summary>
internal sealed record RegistrationKeys(string Birthday, string Phone, string Email, string Name)
{
    public static readonly RegistrationKeys Main = new("birthday", "phone", "owner_email", "owner_name");

    public static readonly RegistrationKeys Experts = new("aniversario", "telefone", "email", "razao_social");
}
