namespace Orvanta.DemoServer.DemoData;

/// <summary>
/// The two demo playlists, the main population's and the experts', as the video platform would list them.
/// The main one holds a video without thumbnails, one without a title, one without streams and a live one
/// whose address no player of the app opens.
/// </summary>
public static class PlaylistCatalogue
{
    public const string MainPlaylistId = "PLOrvantaDemoPrincipal000000000001";
    public const string ExpertsPlaylistId = "PLOrvantaDemoExperts00000000000001";
    public const string Channel = "Orvanta Seguros";
    public const string NoStreamId = "orvSemFonte";
    public const string OtherSchemeId = "orvAoVivo01";

    private static readonly DateTime Day = new(2026, 3, 2, 13, 0, 0, DateTimeKind.Utc);

    private static readonly PlaylistVideo Welcome = new("orvBoasVind", "Boas-vindas ao programa de incentivos",
        "Conheça o programa de incentivos da Orvanta: como as vendas viram pontos, metas e prêmios ao longo do ano.",
        Channel, Day, true, PlaylistSource.File, "library-1.mp4");

    private static readonly PlaylistVideo Statement = new("orvExtrato1", "Como ler o seu extrato",
        "Faturamento, meta, crescimento e ranking: um passeio pelo extrato da corretora, número por número.",
        Channel, Day.AddDays(14), true, PlaylistSource.File, "library-2.mp4");

    private static readonly PlaylistVideo Campaigns = new("orvCampanha", "Campanhas e prêmios de 2026",
        "As campanhas do ano, quem pode participar e como acompanhar a sua posição pelo aplicativo.",
        Channel, Day.AddDays(30), true, PlaylistSource.File, "library-3.mp4");

    // The library lists the playlist from its end, so the videos that play come first on screen and the
    // ones that show the library's refusals (no stream, another scheme, no title, no thumbnails) after them.
    public static readonly IReadOnlyList<PlaylistVideo> Main =
    [
        new(NoStreamId, "Novidades do segundo semestre", "Este vídeo ainda está sendo preparado.", Channel, Day.AddDays(60), true,
            PlaylistSource.None),
        new(OtherSchemeId, "Transmissão ao vivo da convenção", "A convenção anual, ao vivo.", "Orvanta Ao Vivo", Day.AddDays(75), true,
            PlaylistSource.OtherScheme),
        new("orvSemTitu", null, "Um vídeo enviado sem título.", Channel, Day.AddDays(40), true, PlaylistSource.File, "library-1.mp4"),
        new("orvSemCapa1", "Check-in nas empresas parceiras",
            "Faça check-in na empresa visitada e responda à pergunta do mês.", Channel, Day.AddDays(21), false,
            PlaylistSource.File, "library-3.mp4"),
        Campaigns,
        Statement,
        Welcome,
    ];

    public static readonly IReadOnlyList<PlaylistVideo> Experts =
    [
        Welcome,
        new("orvExpCateg", "Experts: as três categorias",
            "Excellence, Premium e Specialist: o que cada categoria pede e o que ela oferece.", "Orvanta Experts", Day.AddDays(10),
            true, PlaylistSource.File, "library-2.mp4"),
        new("orvExpSprnt", "Sprints e Top Performer", "Como funcionam os sprints do ano e a disputa pelo Top Performer.",
            "Orvanta Experts", Day.AddDays(25), true, PlaylistSource.File, "library-3.mp4"),
        Campaigns,
    ];

    /// <summary>The playlist of an id; null for an id the platform does not know.</summary>
    public static IReadOnlyList<PlaylistVideo>? Playlist(string? id) => id switch
    {
        MainPlaylistId => Main,
        ExpertsPlaylistId => Experts,
        _ => null,
    };

    /// <summary>A video of either playlist; null when neither holds it.</summary>
    public static PlaylistVideo? Video(string? id) => Main.Concat(Experts).FirstOrDefault(v => v.VideoId == id);
}
