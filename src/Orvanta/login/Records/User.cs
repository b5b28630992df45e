namespace Orvanta.Data;

/// <summary>The logged-in user; its <see cref="id"/> and <see cref="auth_token"/> identify every request.</summary>
public sealed class User
{
    public int id;
    public string? name;
    public string? email;
    public string? document;
    public string? user_type;
    public string? owner_name;
    public string? owner_email;
    public string? phone;
    public DateTime? birthday;

    /// <summary>1 brokerage, 2 executive, 3 administrator, 4 manager, 5 director-level administrator, 6 specialist, 7 director.</summary>
    public int role_id;

    /// <summary>"private", "exclusive", "special" or "global"; absent for the insurer's staff.</summary>
    public string? group_zu;
    public int is_active;

    /// <summary>Sent as "token" with every request. Never logged.</summary>
    public string? auth_token;

    /// <summary>True on the first access: the first-access panels come first.</summary>
    public bool is_first;
    public string? suser;

    /// <summary>The user's director region ("diretoria").</summary>
    public string filial = "";
    public string regional = "";
    public string clientes = "";
    public string premios = "";
    public string segmentos_atendidos = "";
    public string anos_atuacao = "";
    public string pacotes = "";
    public string funcionarios = "";
    public string? nome_fantasia;
    public string? endereco;
    public string? end_cep;
    public string? end_num;
    public DateTime? fundacao;
    public string? cargo;
}
