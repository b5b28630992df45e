using System.Globalization;
using Orvanta.Data;
using Orvanta.Platform.Core;

namespace Orvanta;

public sealed partial class CheckinManager
{
    /// <summary>
    /// Shows the open check-in kept on the device; one two hours old or more is checked out at once. Damaged
    /// place data still shows the visit, with a notice, so that it can be checked out.
    /// </summary>
    public void GoCheckOut()
    {
        var store = Store;
        if (!store.HasOpenCheckin)
        {
            GoSearch();
            return;
        }
        checkId = store.CheckId;
        checkedIn = store.Place();
        var damaged = checkedIn == null;
        checkedIn ??= new CheckinCompany { name = CheckinTexts.DamagedTitle, razao_social = CheckinTexts.DamagedSubtitle };
        if (checkoutOptions.companyText != null) checkoutOptions.companyText.Content = checkedIn.DisplayName;
        if (checkoutOptions.companyFullText != null) checkoutOptions.companyFullText.Content = checkedIn.razao_social ?? "";
        checkoutOptions.forgetButton?.Element.SetActive(false);
        if (checkoutOptions.checkoutButton != null) checkoutOptions.checkoutButton.Interactable = true;
        var when = store.When();
        var (checkedInAt, autoAt) = when is { } w ? WhenLines(w) : ("", "");
        if (checkoutOptions.whenText != null) checkoutOptions.whenText.Content = checkedInAt;
        if (checkoutOptions.autoText != null) checkoutOptions.autoText.Content = autoAt;
        if (when is { } at && App.Time.GetUtcNow() - at >= AutoCheckoutAge)
        {
            GoSection(CheckedInSection);
            Checkout(ok =>
            {
                if (ok)
                {
                    DisplayNotification(CheckinTexts.AutoCheckout);
                    GoSearch();
                }
                else GoSection(CheckedInSection);
            });
            return;
        }
        GoSection(CheckedInSection);
        if (damaged) DisplayNotification(CheckinTexts.DamagedNotice, Red);
    }

    /// <summary>The check-out control: a success closes the screen; a failure keeps the visit and offers to try again.</summary>
    public void Checkout() => Checkout(null);

    /// <summary>
    /// Checks out the open visit. Only a success forgets it on the device; after a failure it stays, the check-out
    /// control can be used again, and a refusal by the server also offers to forget the visit here.
    /// </summary>
    public void Checkout(Action<bool>? onDone)
    {
        if (Service is not { } service) return;
        if (checkoutOptions.checkoutButton != null) checkoutOptions.checkoutButton.Interactable = false;
        DisplayNotification(CheckinTexts.CheckingOut, Black);
        var store = Store;
        var visit = checkId;
        service.ConfirmCheckout(visit, answer =>
        {
            if (answer.response)
            {
                if (store.CheckId == visit) store.Clear();
                HideNotification();
                if (onDone != null) onDone(true);
                else Close();
                return;
            }
            Log.Warning("Check-out da visita " + visit + " falhou; o check-in continua guardado.");
            if (_destroyed) return;
            if (checkoutOptions.checkoutButton != null) checkoutOptions.checkoutButton.Interactable = true;
            checkoutOptions.forgetButton?.Element.SetActive(answer.Failure() == RequestFailure.Refused);
            DisplayNotification(CheckinTexts.CheckoutFailed(answer.ScreenMessage()), Red);
            onDone?.Invoke(false);
        });
    }

    /// <summary>Forgets on this device a visit that the server refused to check out, and starts a new search.</summary>
    public void Forget()
    {
        Store.Clear();
        checkId = 0;
        checkedIn = null;
        HideNotification();
        GoSearch();
    }

    private (string CheckedIn, string Auto) WhenLines(DateTimeOffset at)
    {
        var local = TimeZoneInfo.ConvertTime(at, App.Time.LocalTimeZone);
        var auto = local + AutoCheckoutAge;
        return ("Check-in às " + local.ToString("HH:mm", CultureInfo.InvariantCulture),
            "Check-out automático às " + auto.ToString("HH:mm", CultureInfo.InvariantCulture));
    }
}
