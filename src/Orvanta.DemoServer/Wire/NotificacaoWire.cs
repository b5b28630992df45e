namespace Orvanta.DemoServer.Wire;

/// <summary>One notification as the app reads it; an unread one has no <c>data_visualizado</c>.</summary>
public sealed class NotificacaoWire
{
    public int id { get; set; }
    public int user_id { get; set; }
    public string? titulo { get; set; }
    public string mensagem { get; set; } = "";
    public string? dados { get; set; }
    public string? data_visualizado { get; set; }
    public bool is_active { get; set; } = true;
    public string created_at { get; set; } = "";
    public string updated_at { get; set; } = "";
}
