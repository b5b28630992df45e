/*
 * Maps a RequestFailure to fixed Portuguese text through one switch, with no state read or
 * changed. ApiResponse.ScreenMessage falls back to it unless a refusal carries the server's own
 * non-blank error.
 */
namespace Orvanta;

/// <summary>The text a screen shows for each kind of failed request.</summary>
public static class RequestFailures
{
    /// <summary>
    /// None gives an empty string, never null. RedirectRefused shares the Unreachable text, so the
    /// screen does not tell the two apart. A value without its own arm gets the generic last text,
    /// so a new enum member still works but needs an arm to be named.
    /// </summary>
    public static string Message(RequestFailure failure) => failure switch
    {
        RequestFailure.None => "",
        RequestFailure.Unreachable => "Não foi possível conectar ao servidor. Verifique sua conexão e tente novamente.",
        RequestFailure.TimedOut => "O servidor demorou demais para responder. Tente novamente em alguns instantes.",
        RequestFailure.ConnectionLost => "A conexão caiu antes de a resposta chegar. Verifique sua conexão e tente novamente.",
        RequestFailure.CertificateRefused => "Não foi possível confirmar a identidade do servidor (certificado recusado). A conexão foi interrompida por segurança.",
        RequestFailure.InsecureRefused => "Conexão insegura: o servidor precisa usar HTTPS.",
        RequestFailure.RedirectRefused => "Não foi possível conectar ao servidor. Verifique sua conexão e tente novamente.",
        RequestFailure.ServerError => "O servidor está com problemas no momento. Tente novamente mais tarde.",
        RequestFailure.TooLarge => "A resposta do servidor é grande demais para este aparelho. Fale com o suporte.",
        RequestFailure.BadAnswer => "O servidor enviou uma resposta que não pôde ser lida. Tente novamente mais tarde.",
        RequestFailure.Refused => "O servidor recusou o pedido. Tente novamente.",
        _ => "Algo deu errado. Tente novamente.",
    };
}
