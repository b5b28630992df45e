namespace Orvanta.DemoServer.Accounts;

/// <summary>The fields each account update accepts, with the columns that keep them.</summary>
public static class AccountFields
{
    public const string Package = "pacotes";
    public const string OwnerEmail = "owner_email";
    public const string ExpertsEmail = "email";

    /// <summary>
    /// A main-population user's record (table users): the registration data, the brokerage data and
    /// package, and the company profile. Both forms of "user/update" accept every one of them.
    /// </summary>
    public static readonly AccountField[] Main =
    [
        new("owner_name", "owner_name", FieldKind.Name),
        new(OwnerEmail, "owner_email", FieldKind.Email),
        new("phone", "phone", FieldKind.Phone),
        new("birthday", "birthday", FieldKind.Date),
        new("nome_fantasia", "nome_fantasia", FieldKind.Text),
        new("endereco", "endereco", FieldKind.Text),
        new("end_cep", "end_cep", FieldKind.PostalCode),
        new("end_num", "end_num", FieldKind.StreetNumber),
        new("cargo", "cargo", FieldKind.Text),
        new("fundacao", "fundacao", FieldKind.Date),
        new("anos_atuacao", "anos_atuacao", FieldKind.Count),
        new("clientes", "clientes", FieldKind.Count),
        new("funcionarios", "funcionarios", FieldKind.Count),
        new("segmentos_atendidos", "segmentos_atendidos", FieldKind.Specialities),
        new("premios", "premios", FieldKind.Money),
        new(Package, "pacotes", FieldKind.Package),
    ];

    /// <summary>An experts user's registration data (table expert_profiles), under the experts programme's keys.</summary>
    public static readonly AccountField[] Experts =
    [
        new("aniversario", "aniversario", FieldKind.Date),
        new("telefone", "telefone", FieldKind.Phone),
        new(ExpertsEmail, "email", FieldKind.Email),
        new("razao_social", "razao_social", FieldKind.Name),
    ];
}
