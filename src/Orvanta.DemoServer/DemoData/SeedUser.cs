namespace Orvanta.DemoServer.DemoData;

/// <summary>
/// One account of the demo data as it is kept in seed/users.json: a person of the sales
/// hierarchy, a brokerage or an experts user. Property names are the login answer's keys.
/// The seed never holds a password; the importer hashes the configured demo password.
/// </summary>
public sealed class SeedUser
{
    public int id { get; set; }
    public string document { get; set; } = "";
    public int role_id { get; set; }
    public string? system { get; set; }
    public string name { get; set; } = "";
    public string? short_name { get; set; }
    public string? email { get; set; }
    public string? user_type { get; set; }
    public string? susep { get; set; }
    public string? owner_name { get; set; }
    public string? owner_email { get; set; }
    public string? phone { get; set; }
    public string? birthday { get; set; }
    public string? group_zu { get; set; }
    public int is_active { get; set; } = 1;
    public bool is_first { get; set; }
    public string filial { get; set; } = "";
    public string regional { get; set; } = "";
    public string clientes { get; set; } = "";
    public string premios { get; set; } = "";
    public string segmentos_atendidos { get; set; } = "";
    public string anos_atuacao { get; set; } = "";
    public string pacotes { get; set; } = "";
    public string funcionarios { get; set; } = "";
    public string? nome_fantasia { get; set; }
    public string? endereco { get; set; }
    public string? end_cep { get; set; }
    public string? end_num { get; set; }
    public string? fundacao { get; set; }
    public string? cargo { get; set; }
    public bool can_login { get; set; } = true;
    public SeedExpertProfile? experts { get; set; }
    public SeedProfileUpdate? profile_update { get; set; }
}
