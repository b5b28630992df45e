namespace Orvanta;

public sealed partial class ExtratoManager
{
    /// <summary>The open statement's server picture, shared through the share panel; the spinner turns meanwhile.</summary>
    public void Compartilhar()
    {
        // One download at a time: a second press while the spinner turns would only open the panel twice.
        if (shareSpinner?.ActiveSelf == true) return;
        shareSpinner?.SetActive(true);
        Db.ShareImg(extrato_id, extrato_periodo, FimCompartilhar);
    }

    /// <summary>The share has ended, whatever its outcome: the spinner stops.</summary>
    public void FimCompartilhar() => shareSpinner?.SetActive(false);
}
