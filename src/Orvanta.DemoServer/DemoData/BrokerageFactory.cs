/*
 * Accounts are filled with values drawn from one shared random source, directly and through the
 * person factory, so adding, dropping or moving a draw changes what later accounts receive. Create
 * first takes a name that this factory has not used, derives the mail domain from its short form,
 * and then fills the account. It does not store the account anywhere; the caller adjusts it and
 * adds it to the bundle.
 */
namespace Orvanta.DemoServer.DemoData;

/// <summary>Makes brokerage accounts with a trade name, contact, address and company profile.</summary>
public sealed class BrokerageFactory(SeedRandom random, PersonFactory people)
{
    private static readonly int[] ClientCounts = [850, 1200, 4300, 12500, 48000, 250000, 2500000, 3000000];
    private static readonly string[] AwardCounts = ["0", "1", "2", "3", "5"];

    /// <summary>
    /// Full names already handed out by this instance; a second factory would not know them. Short
    /// names are not checked, so they and the domains made from them can repeat.
    /// </summary>
    private readonly HashSet<string> usedNames = [];

    /// <summary>The text a brokerage keeps in <c>pacotes</c> for its package ("" when none is chosen yet).</summary>
    public static string PackageText(decimal package) => package switch
    {
        1m => "Faturamento",
        2m => "Vendas",
        3m => "Mix",
        2.5m => "Misto",
        _ => "",
    };

    public SeedUser Create(int id, string document, string group, decimal package, string filial, string regional, bool isFirst = false)
    {
        var (name, shortName) = NextName();
        var owner = people.FullName();
        var domain = NameBank.Slug(shortName) + ".com.br";
        var street = random.Pick(NameBank.Streets);
        // Drawn once and kept, so that endereco and end_num show the same number.
        var number = random.Between(12, 2900).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Random sort keys act as a shuffle. The count for Take is drawn here, but the keys are
        // drawn when string.Join enumerates the query, after the picks for clientes and premios.
        // Enumerating it twice would shuffle again and use up more draws.
        var segments = NameBank.Segments.OrderBy(_ => random.Between(0, 1000)).Take(random.Between(1, 4));
        var user = new SeedUser
        {
            id = id,
            document = document,
            role_id = 1,
            name = name,
            short_name = shortName,
            email = "contato@" + domain,
            user_type = "corretora",
            susep = "20" + random.Digits(7),
            owner_name = owner,
            owner_email = people.Email(owner, domain),
            phone = people.Phone(),
            birthday = people.Birthday(),
            group_zu = group,
            filial = filial,
            regional = regional,
            clientes = random.Pick(ClientCounts).ToString(System.Globalization.CultureInfo.InvariantCulture),
            premios = random.Pick(AwardCounts),
            segmentos_atendidos = string.Join(", ", segments),
            anos_atuacao = random.Between(2, 38).ToString(System.Globalization.CultureInfo.InvariantCulture),
            pacotes = PackageText(package),
            funcionarios = random.Between(2, 85).ToString(System.Globalization.CultureInfo.InvariantCulture),
            nome_fantasia = shortName,
            endereco = $"{street}, {number} - {random.Pick(NameBank.Cities)}",
            end_cep = people.Cep(),
            end_num = number,
            fundacao = people.Date(1986, 2021),
            cargo = random.Pick(NameBank.Cargos),
        };
        // The fields are cleared after being drawn, so a first access uses the random source just
        // as another account does.
        if (isFirst)
        {
            // A first access has not registered its contact and profile yet.
            user.is_first = true;
            user.owner_email = null;
            user.anos_atuacao = "";
            user.clientes = "";
            user.segmentos_atendidos = "";
            user.pacotes = "";
        }
        return user;
    }

    /// <summary>
    /// Retries until a name is new. Attempts 0 to 20 use the plain form, 21 to 40 add a city, and
    /// later ones add a city and a number, which widens the choice when plain names run out.
    /// </summary>
    private (string Name, string ShortName) NextName()
    {
        for (var attempt = 0; ; attempt++)
        {
            var word = random.Pick(NameBank.TradeWords);
            var form = random.Pick(NameBank.BrokerageForms);
            var first = random.Pick(NameBank.Surnames);
            var second = random.Pick(NameBank.Surnames);
            var name = string.Format(System.Globalization.CultureInfo.InvariantCulture, form, word, first, second);
            // A form that opens with {1} leads with the first surname, so the short name joins
            // both surnames; other forms use the trade word.
            var shortName = form.StartsWith("{1}", StringComparison.Ordinal) ? $"{first} & {second}" : $"{word} Seguros";
            if (attempt > 40)
            {
                name += $" - {random.Pick(NameBank.Cities)} {random.Between(2, 99)}";
            }
            else if (attempt > 20)
            {
                name += " - " + random.Pick(NameBank.Cities);
            }
            // The surnames are compared before Add, so a rejected pair does not reserve its name.
            if (first != second && usedNames.Add(name))
            {
                return (name, shortName);
            }
        }
    }
}
