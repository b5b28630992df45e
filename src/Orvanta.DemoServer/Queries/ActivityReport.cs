namespace Orvanta.DemoServer.Queries;

/// <summary>One day's activity report of one user, as the table keeps it: the day "yyyy-MM-dd" and the fourteen counters.</summary>
public sealed class ActivityReport
{
    /// <summary>The counters the app sends, in the order it sends them; they are the table's column names.</summary>
    public static readonly string[] Counters =
    [
        "ligacoes_efetivadas", "abordagens_agendadas", "abordagens_realizadas_presencial", "abordagens_realizadas_virtual",
        "abordagens_lu_presencial", "abordagens_lu_virtual", "fechamentos_agendados", "fechamentos_realizados_presencial",
        "fechamentos_realizados_virtual", "fechamentos_lu_presencial", "fechamentos_lu_virtual", "propostas_fechadas_presencial",
        "propostas_fechadas_virtual", "recomendacoes_obtidas",
    ];

    /// <summary>The largest count a field may hold.</summary>
    public const int MaxCount = 1_000_000;

    public required int UserId { get; init; }
    public required string Day { get; init; }
    public required string Email { get; init; }

    /// <summary>One value per name of <see cref="Counters"/>, in that order.</summary>
    public required int[] Values { get; init; }

    public required string SentAt { get; init; }
}
