namespace Orvanta.DemoServer.Wire;

/// <summary>
/// A person of the experts programme (<c>ExUser</c>). Lists are filled by role: an LU gets its
/// brokerages, an agency manager its agency and brokerages, the top manager every agency.
/// </summary>
public sealed class ExUserWire
{
    public int id { get; set; }
    public string document { get; set; } = "";
    public int role_id { get; set; }
    public string nome_completo { get; set; } = "";
    public string razao_social { get; set; } = "";
    public string nome_fantasia { get; set; } = "";
    public string? data_inicio { get; set; }
    public string? aniversario { get; set; }
    public string telefone { get; set; } = "";
    public string email { get; set; } = "";
    public string? grupo_expert { get; set; }
    public int agencia_id { get; set; }
    public int is_active { get; set; }
    public string? auth_token { get; set; }
    public bool is_admin { get; set; }
    public AgenciaWire? agencia { get; set; }
    public List<AgenciaWire>? agencias { get; set; }
    public List<ExUserWire>? corretores { get; set; }
    public AceiteWire? aceite { get; set; }

    /// <summary>A brokerage's own current statement (<c>ExpertExtrato</c>); only the brokerage gets it.</summary>
    public Dictionary<string, object?>? extrato { get; set; }
}
