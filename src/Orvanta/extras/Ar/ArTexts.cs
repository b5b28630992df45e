/*
 * Holds the Portuguese wording that the scene, its builder and the selection screen show, as
 * constants or as functions that insert a name or reason unchanged. ArScene picks among the source
 * and error texts according to the session's state.
 */
namespace Orvanta;

/// <summary>The words of the augmented-reality screens.</summary>
public static class ArTexts
{
    public const string MenuEntry = "Realidade aumentada";
    public const string SelectionTitle = "Realidade aumentada";
    public const string SelectionLead = "Escolha o programa e aponte a câmera para o cartaz dele.";
    public const string NoGroup = "Não há experiência de realidade aumentada para o grupo da sua corretora.";
    public const string Preloading = "Preparando a realidade aumentada…";
    public const string Back = "Voltar";
    public const string Close = "Fechar";
    /// <summary>
    /// ArScene passes the bare file name, without its folder.
    /// </summary>
    public static string FileAsCamera(string file) => "Usando o arquivo " + file + " como câmera";
    public static string FileUnusable(string file) => "O arquivo " + file + " não pôde ser usado como câmera";
    public const string NoFileSource = "Nenhum arquivo foi definido para usar como câmera (Ar:FileSource).";
    public static string Hint(string group) => "Aponte a câmera para o cartaz do grupo " + group;
    /// <summary>
    /// A full sentence, because ArScene may join it after the camera's and the file's errors on one
    /// line.
    /// </summary>
    public static string NoTargetInSet(string group) => "O conjunto de cartazes não tem o cartaz do grupo " + group + ".";
    public static string CameraStartFailed(string reason) => "Não foi possível abrir a câmera: " + reason;
    /// <summary>
    /// Shown from the build until the session delivers its first picture, unless a file or error
    /// text takes its place.
    /// </summary>
    public const string OpeningCamera = "Abrindo a câmera…";
    /// <summary>
    /// Expects the full title: "Programa Private" gives "Vídeo do Programa Private".
    /// </summary>
    public static string VideoCaption(string programme) => "Vídeo do " + programme;

    /// <summary>The start screen while the bundled files are copied, and when the installation is broken.</summary>
    public const string LoadingResources = "Por favor aguarde, carregando recursos fantásticos!";
    public const string InstallError = "Houve um erro de instalaçao do aplicativo, Por favor re-instale!";
}
