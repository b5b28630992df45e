namespace Orvanta.DemoServer.DemoData;

/// <summary>Hands out unique, valid CPF and CNPJ numbers, never one of the reserved logins.</summary>
public sealed class DocumentPool(SeedRandom random, IEnumerable<string> reserved)
{
    private readonly HashSet<string> used = [.. reserved];

    public string NextCpf()
    {
        while (true)
        {
            var nine = random.Digits(9);
            if (nine.Distinct().Count() < 3)
            {
                continue; // numbers such as 111.111.111-11 are refused by the registry
            }
            var cpf = BrazilianDocuments.CompleteCpf(nine);
            if (used.Add(cpf))
            {
                return cpf;
            }
        }
    }

    public string NextCnpj()
    {
        while (true)
        {
            var root = random.Between(1, 9) + random.Digits(7);
            var cnpj = BrazilianDocuments.CompleteCnpj(root + "0001");
            if (used.Add(cnpj))
            {
                return cnpj;
            }
        }
    }
}
