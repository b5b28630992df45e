namespace Orvanta.DemoServer.DemoData;

/// <summary>The experts side of an experts account: what "experts/userData" answers about it.</summary>
public sealed class SeedExpertProfile
{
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
    public bool is_admin { get; set; }
    public string? aceite_at { get; set; }
    public int qtd_notificacao_nova { get; set; }

    /// <summary>A brokerage's statement plan (<see cref="ExpertPlans"/>); unset: one by its id.</summary>
    public string? statement { get; set; }

    /// <summary><see cref="ExpertPlans.Birthday"/> or <see cref="ExpertPlans.Partnership"/>: that date moves to the server's day.</summary>
    public string? celebrates { get; set; }
}
