namespace Orvanta.DemoServer.DemoData;

/// <summary>An LU of an agency: its id is the LU account's user id; it holds experts brokerages.</summary>
public sealed class SeedLu
{
    public int id { get; set; }
    public string nome_completo { get; set; } = "";
    public string razao_social { get; set; } = "";
    public List<int> corretores { get; set; } = [];

    /// <summary>Brokerages without a login made up at seeding and added after <see cref="corretores"/>.</summary>
    public int generated { get; set; }
}
