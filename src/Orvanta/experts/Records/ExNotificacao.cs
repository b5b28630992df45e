namespace Orvanta.Data;

/// <summary>One experts notification.</summary>
public sealed class ExNotificacao
{
    public int id;
    public int user_id;
    public string? titulo;

    /// <summary>The text; lines separated by "\r\n".</summary>
    public string? mensagem;
    public string? dados;

    /// <summary>When the user saw it; null means unread.</summary>
    public DateTime? data_visualizado;
    public bool is_active;
    public DateTime? created_at;
    public DateTime? updated_at;
}
