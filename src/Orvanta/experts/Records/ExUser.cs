namespace Orvanta.Data;

/// <summary>
/// A person of the experts population (also each brokerage listed under a manager). Roles: 1 specialist
/// brokerage, 2 LU, 3 agency manager, 9 top manager.
/// </summary>
public sealed class ExUser
{
    public int id;
    public string? document;
    public int role_id;
    public string? nome_completo;
    public string? razao_social;
    public string? nome_fantasia;

    /// <summary>Start of the partnership with Orvanta.</summary>
    public DateTime? data_inicio;
    public DateTime? aniversario;
    public string? telefone;
    public string? email;

    /// <summary>"Excellence", "Premium" or "Specialist".</summary>
    public string? grupo_expert;
    public int agencia_id;
    public int is_active;

    /// <summary>Carried, not read: requests use the login answer's token. Never logged.</summary>
    public string? auth_token;
    public bool is_admin;

    /// <summary>Role 3: its own agency; role 9: the agency whose LUs are on show.</summary>
    public Agencia? agencia;

    /// <summary>Role 9: every agency, in display order.</summary>
    public List<Agencia>? agencias;

    /// <summary>Every brokerage the user may open, in display order.</summary>
    public List<ExUser>? corretores;

    /// <summary>Role 1: the user's own current statement.</summary>
    public ExpertExtrato? extrato;

    /// <summary>The acceptance of the programme terms; null means not accepted yet.</summary>
    public Aceite? aceite;
}
