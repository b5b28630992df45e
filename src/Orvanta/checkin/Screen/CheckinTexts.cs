/*
 * Holds the Portuguese wording of the check-in screen as constants, together with two methods:
 * CheckoutFailed puts a reason into a sentence, and Source picks the label for where a position
 * came from. The constants are plain text, so limits and button names quoted in them do not follow
 * the code when it changes.
 */
using Orvanta.Platform.Device;

namespace Orvanta;

/// <summary>The check-in screen's own texts.</summary>
public static class CheckinTexts
{
    public const string Title = "Check-in";
    public const string MenuEntry = "Check-in";
    public const string FilterHint = "Nome da empresa";
    public const string Refresh = "Atualizar";
    public const string Searching = "Procurando empresas…";
    public const string NotFound = "Nenhuma empresa encontrada.";
    /// <summary>
    /// The minimum length is written into the sentence; change it together with the rule that
    /// decides when a name is long enough.
    /// </summary>
    public const string ShortTerm = "Digite pelo menos 3 letras para buscar pelo nome.";
    public const string LocationOff = "A localização está desligada. Digite o nome da empresa para buscar.";
    /// <summary>
    /// Quotes both the waiting time and the wording of Refresh, so either change has to be repeated
    /// here.
    /// </summary>
    public const string LocationTimeout = "A localização não respondeu em 15 segundos. Toque em Atualizar ou busque pelo nome.";
    public const string UnknownPosition = "Não foi possível saber a sua posição. Busque a empresa pelo nome.";
    public const string SearchByName = "Busque a empresa pelo nome.";

    public const string SourceDesktop = "Posição do computador";
    public const string SourceSetting = "Posição fixa das configurações";
    public const string SourceUnknown = "Posição desconhecida";

    public const string ConfirmInPerson = "Fazer check-in presencial";
    public const string ConfirmOnline = "Registrar visita online";
    public const string BackToList = "Voltar à lista";

    public const string CheckedInAt = "Você fez check-in em";
    public const string Checkout = "Fazer check-out";
    public const string Forget = "Esquecer este check-in";
    public const string DamagedTitle = "Check-in aberto";
    public const string DamagedSubtitle = "Os dados da empresa guardados neste computador estão danificados.";
    /// <summary>
    /// Check-out stays possible because CheckinStore keeps the id apart from the place's JSON:
    /// Place() can be null while CheckId is above 0.
    /// </summary>
    public const string DamagedNotice = "Os dados do seu check-in estão danificados, mas ainda é possível fazer o check-out.";

    public const string SendAnswer = "Enviar resposta";
    public const string AnswerHint = "Sua resposta";
    public const string Cancel = "Cancelar";
    public const string QuestionTitle = "Pergunta do mês";

    public const string CheckingIn = "Realizando check-in...";
    public const string CheckedIn = "Check-in realizado";
    public const string SendingAnswer = "Enviando sua resposta...";
    public const string AnswerSent = "Resposta enviada";
    public const string CheckingOut = "Realizando o check-out...";
    /// <summary>
    /// The reason lands in brackets inside the sentence, so a short phrase without a full stop fits
    /// best: "sem rede" gives "... o check-out (sem rede). O check-in continua aberto...".
    /// </summary>
    public static string CheckoutFailed(string reason) =>
        "Não foi possível fazer o check-out (" + reason + "). O check-in continua aberto: tente novamente.";
    /// <summary>
    /// The two hours repeat CheckinManager.AutoCheckoutAge in words; change both together.
    /// </summary>
    public const string AutoCheckout = "Check-out automático: o check-in tinha mais de duas horas.";

    /// <summary>The name of where a position came from, as the screen always says it.</summary>
    public static string Source(LocationSource source) => source switch
    {
        LocationSource.Desktop => SourceDesktop,
        LocationSource.Setting => SourceSetting,
        _ => SourceUnknown,
    };
}
