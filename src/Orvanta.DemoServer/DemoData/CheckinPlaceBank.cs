namespace Orvanta.DemoServer.DemoData;

/// <summary>
/// Invented client companies around the demo position on Avenida Paulista: trade names, registered names and
/// addresses on real São Paulo streets. The first places are the showcase ones the tests and pictures use.
/// </summary>
public static class CheckinPlaceBank
{
    /// <summary>The demo position (Avenida Paulista, near Masp); the app's fixed position should match it.</summary>
    public const double DemoLat = -23.5614;
    public const double DemoLng = -46.6559;

    public const int Count = 100;

    /// <summary>Place 1: a multiple-choice question of the month.</summary>
    public const int MultiQuestionPlace = 1;

    /// <summary>Place 2: a free-text question of the month.</summary>
    public const int FreeQuestionPlace = 2;

    /// <summary>Place 3 refuses every check-in.</summary>
    public const int RefusingPlace = 3;
    public const string Refusal = "Esta empresa não recebe check-in no momento: cadastro em revisão.";

    /// <summary>Place 4 holds the open check-in the server knows, of the "exclusive" brokerage (user 1002).</summary>
    public const int OpenCheckinPlace = 4;
    public const int OpenCheckinUser = 1002;

    private static readonly string[] Heads =
    [
        "Padaria", "Clínica", "Auto Peças", "Farmácia", "Distribuidora", "Construtora", "Restaurante", "Ótica",
        "Escritório", "Transportadora", "Academia", "Papelaria", "Laboratório", "Imobiliária", "Mercado",
        "Floricultura", "Gráfica", "Pet Shop", "Escola", "Hotel",
    ];

    private static readonly string[] Tails =
    [
        "Bella Paulista", "Santa Cecília", "Bela Vista", "Jardim Europa", "Consolação", "Pinheiros", "Vila Mariana",
        "Aclimação", "Liberdade", "Cerqueira César", "Higienópolis", "Perdizes", "Paraíso", "Moema", "Itaim",
        "Sumaré", "Pacaembu", "Vila Madalena", "Cambuci", "Ipiranga", "Bom Retiro", "Brás", "Mooca", "Saúde",
    ];

    private static readonly string[] Kinds = ["Ltda.", "Eireli", "S.A.", "ME", "Comércio e Serviços Ltda."];

    private static readonly string[] Streets =
    [
        "Avenida Paulista", "Rua Augusta", "Alameda Santos", "Rua Haddock Lobo", "Alameda Jaú", "Rua Frei Caneca",
        "Avenida Brigadeiro Luís Antônio", "Rua da Consolação", "Rua Bela Cintra", "Alameda Campinas",
        "Rua Treze de Maio", "Avenida Rebouças", "Rua Oscar Freire", "Rua Teodoro Sampaio", "Avenida Angélica",
        "Rua Vergueiro", "Rua Tutóia", "Avenida Nove de Julho", "Rua Pamplona", "Alameda Lorena",
    ];

    /// <summary>One place: its names, its address and its distance (metres) and bearing (degrees) from the demo position.</summary>
    public sealed record Place(int Id, string Name, string RazaoSocial, string Address, double Metres, double Bearing);

    /// <summary>The hundred places, nearest first by construction; the last ten lie beyond the 5 km radius.</summary>
    public static IReadOnlyList<Place> All()
    {
        var random = new Random(2611);
        var places = new List<Place>(Count);
        var used = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < Count; i++)
        {
            string name;
            do
            {
                name = Heads[random.Next(Heads.Length)] + " " + Tails[random.Next(Tails.Length)];
            }
            while (!used.Add(name));
            if (i == 0)
            {
                name = "Padaria Bella Paulista";
                used.Add(name);
            }
            var kind = Kinds[random.Next(Kinds.Length)];
            var razao = name.Replace("Padaria", "Panificadora", StringComparison.Ordinal) + " " + kind;
            var address = Streets[random.Next(Streets.Length)] + ", " + (100 + random.Next(2400)) + " - São Paulo";
            var metres = 80 * Math.Pow(1.047, i) * (0.92 + 0.16 * random.NextDouble());
            places.Add(new Place(i + 1, name, razao, address, metres, random.NextDouble() * 360));
        }
        return places;
    }

    /// <summary>The position <paramref name="metres"/> away from the demo position along <paramref name="bearing"/>.</summary>
    public static (double Lat, double Lng) Offset(double metres, double bearing)
    {
        var rad = bearing * Math.PI / 180;
        var lat = DemoLat + metres * Math.Cos(rad) / 111_320;
        var lng = DemoLng + metres * Math.Sin(rad) / (111_320 * Math.Cos(DemoLat * Math.PI / 180));
        return (Math.Round(lat, 6), Math.Round(lng, 6));
    }
}
