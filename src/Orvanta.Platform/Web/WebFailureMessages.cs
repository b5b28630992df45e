/*
 * Maps each failure kind to one fixed text through a switch that holds no state. Only the kind is
 * looked at, so a status of 404 and one of 500 give the same words.
 */
namespace Orvanta.Platform.Web;

/// <summary>A short message in Portuguese that tells the user what happened and what to try.</summary>
public static class WebFailureMessages
{
    /// <summary>
    /// None gives an empty string. The last arm catches a value that has no arm of its own, such as
    /// a number cast to the enum, so the switch does not throw.
    /// </summary>
    public static string For(WebFailure failure) => failure switch
    {
        WebFailure.None => "",
        WebFailure.Unreachable => "Sem conexão com o servidor. Verifique sua internet e tente de novo.",
        WebFailure.TimedOut => "O servidor parou de responder. Tente de novo em alguns instantes.",
        WebFailure.ConnectionLost => "A conexão caiu antes do fim da resposta. Tente de novo.",
        WebFailure.CertificateRefused => "Conexão não segura: o certificado do servidor foi recusado.",
        WebFailure.InsecureRefused => "Endereço do servidor não seguro ou inválido. Verifique a configuração.",
        WebFailure.RedirectRefused => "O servidor redirecionou para outro endereço; por segurança o pedido foi interrompido.",
        WebFailure.HttpStatus => "O servidor recusou o pedido. Tente de novo mais tarde.",
        WebFailure.TooLarge => "A resposta do servidor é grande demais para este aparelho.",
        WebFailure.BadBody => "A resposta do servidor chegou danificada. Tente de novo.",
        _ => "Falha de comunicação com o servidor.",
    };
}
