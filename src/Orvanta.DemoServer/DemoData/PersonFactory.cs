/*
 * Makes up names, contact data and dates by drawing from NameBank and the random source it is
 * given. Except for Email, which only reshapes a name, each method uses up draws, so the order of
 * calls decides who gets which data.
 */
namespace Orvanta.DemoServer.DemoData;

/// <summary>Makes people: names, contact data and birthdays, from the name bank.</summary>
public sealed class PersonFactory(SeedRandom random)
{
    public string FullName() =>
        $"{random.Pick(NameBank.FirstNames)} {random.Pick(NameBank.Surnames)} {random.Pick(NameBank.Surnames)}";

    public string Email(string fullName, string domain)
    {
        var parts = fullName.Split(' ');
        // Uses the first and last word only: "João Araújo Melo" gives joao.melo. Two people who
        // share both words get the same address.
        return $"{NameBank.Slug(parts[0])}.{NameBank.Slug(parts[^1])}@{domain}";
    }

    public string Phone()
    {
        var area = random.Pick(NameBank.AreaCodes);
        return $"({area}) 9{random.Between(6000, 9999)}-{random.Digits(4)}";
    }

    /// <summary>
    /// The day is drawn from 1 to 28 so that the date exists in every month, February included.
    /// </summary>
    public string Birthday() =>
        $"{random.Between(1962, 1995)}-{random.Between(1, 12):00}-{random.Between(1, 28):00}T00:00:00";

    public string Date(int fromYear, int toYear) =>
        $"{random.Between(fromYear, toYear)}-{random.Between(1, 12):00}-{random.Between(1, 28):00}T00:00:00";

    public string Cep() => $"{random.Between(10000, 99999)}-{random.Digits(3)}";

    /// <summary>A staff member of the insurer.</summary>
    public SeedUser Staff(int id, string document, int roleId, string userType, string filial, string regional)
    {
        // Drawn once and reused, so name and owner_name agree, and both e-mail fields come out the
        // same.
        var name = FullName();
        return new SeedUser
        {
            id = id,
            document = document,
            role_id = roleId,
            name = name,
            email = Email(name, "orvanta.com.br"),
            user_type = userType,
            owner_name = name,
            owner_email = Email(name, "orvanta.com.br"),
            phone = Phone(),
            birthday = Birthday(),
            filial = filial,
            regional = regional,
            cargo = userType switch
            {
                "executivo" => "Executivo de contas",
                "especialista" => "Especialista de benefícios",
                "gerente" => "Gerente comercial",
                "diretor" => "Diretor regional",
                _ => "Administrador do programa",
            },
        };
    }
}
