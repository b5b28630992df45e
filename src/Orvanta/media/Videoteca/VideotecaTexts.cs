/*
 * Keeps the library's Portuguese wording in one place, as constants plus one method for the
 * message that names a scheme.
 */
namespace Orvanta;

/// <summary>The words of the video library.</summary>
public static class VideotecaTexts
{
    public const string Title = "Videoteca";
    public const string Line = "Vídeos do programa de incentivos";
    public const string Grid = "Grade";
    public const string List = "Lista";
    public const string Loading = "Carregando os vídeos…";
    public const string LoadFailed = "Não foi possível carregar a videoteca";
    public const string Empty = "Nenhum vídeo na videoteca por enquanto.";
    public const string Retry = "Tentar novamente";
    /// <summary>
    /// Stands in for a title that is missing or only blanks.
    /// </summary>
    public const string Untitled = "Vídeo sem título";
    public const string Opening = "Carregando o vídeo…";
    /// <summary>
    /// Shown when the stream request succeeds but its first entry is missing or has no address.
    /// </summary>
    public const string Unavailable = "Este vídeo não está disponível no momento.";
    /// <summary>
    /// Ends in a space because videoLoad appends the failure's reason; GotoYoutube uses it alone
    /// when the opener gives none.
    /// </summary>
    public const string VideoFailed = "Não foi possível abrir o vídeo. ";
    public const string WatchOnSite = "Assistir no YouTube";
    public const string OpensInBrowser = "O vídeo abre no seu navegador.";
    public const string FullScreen = "Tela cheia";
    public const string LeaveFullScreen = "Sair da tela cheia";

    /// <summary>A stream address of a scheme no player of the app opens (a live "rtsp:" address, say).</summary>
    public static string OtherScheme(string scheme) =>
        "Este vídeo usa um endereço que o aplicativo não reproduz (" + scheme + ").";
}
