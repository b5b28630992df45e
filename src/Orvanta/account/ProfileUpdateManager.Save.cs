using Orvanta.Data;

namespace Orvanta;

/// <summary>
/// Saving: the whole profile from the edit window, or only the package from the package window; after an
/// accepted save the user's own data are reloaded. The forms keep one save running at a time and keep what
/// was typed whatever the outcome.
/// </summary>
public sealed partial class ProfileUpdateManager
{
    /// <summary>The edit window's confirm: checks every field (messages beside them) and, when all pass, saves.</summary>
    public void Send() => form?.Submit();

    /// <summary>The package window's confirm: saves the chosen package.</summary>
    public void SendPackage() => packageForm?.Submit();

    /// <summary>The profile as the form holds it, for the save.</summary>
    public UserProfile Profile() => new()
    {
        nome_fantasia = userFantasyName,
        owner_email = userEmailText.Trim(),
        owner_name = userNameText,
        phone = userPhoneText,
        birthday = userBirthdayText,
        endereco = userCommercialAddress,
        end_cep = userCEPCommercialAddress,
        end_num = userNumeroCommercialAddress,
        cargo = userCargoText,
        fundacao = userFundacaoText,
        anos_atuacao = userActivityYearsText,
        clientes = userClientsText,
        funcionarios = userFuncsText,
        premios = userYearPrizeText,
        segmentos_atendidos = userSpecialitiesText,
    };

    /// <summary>Started by the edit window's form once every field passed.</summary>
    private void SaveProfile()
    {
        if (form is not { } f) return;
        if (Service is not { } service)
        {
            f.Failed(ProfileUpdateTexts.NoService);
            return;
        }
        service.UpdateProfile(Profile(), answer =>
        {
            Log.Debug("User profile updated: " + answer.response);
            if (!answer.response)
            {
                f.Failed(answer.ScreenMessage());
                return;
            }
            Reload(ok =>
            {
                if (!ok)
                {
                    // Saved, but the screens still show the old values: say so and let the user go on.
                    f.Failed(ProfileUpdateTexts.ReloadFailed);
                    SetClosable(true);
                    return;
                }
                f.Succeeded();
                Db?.SendAnalytics(Analytics(AnalyticsKeys.BrokerageData), null);
                Close();
            });
        });
    }

    /// <summary>Started by the package window's form; a package must be chosen.</summary>
    private void SavePackage()
    {
        if (packageForm is not { } f) return;
        if (selectedPackage is not { } chosen)
        {
            f.Failed(ProfileUpdateTexts.PackageRequired);
            return;
        }
        if (Service is not { } service)
        {
            f.Failed(ProfileUpdateTexts.NoService);
            return;
        }
        service.UpdatePackage(chosen.value, answer =>
        {
            Log.Debug("User package updated: " + answer.response);
            if (!answer.response)
            {
                f.Failed(answer.ScreenMessage());
                return;
            }
            // Chosen for good: neither a later close of the edit window nor a reload brings the choice back.
            isPkgAtu = false;
            Db?.SendAnalytics(Analytics(AnalyticsKeys.PackageUpdate), null);
            Reload(ok =>
            {
                if (!ok)
                {
                    f.Failed(ProfileUpdateTexts.ReloadFailed);
                    return;
                }
                f.Succeeded();
                ClosePackages();
            });
        });
    }

    /// <summary>
    /// Reloads the user's own data by role. A role with nothing to reload (a director) is done at once, so
    /// the form never waits for a reload that will not come.
    /// </summary>
    private void Reload(Action<bool> onDone)
    {
        void Done(bool ok)
        {
            Log.Debug("User data reloaded: " + ok);
            onDone(ok);
        }
        if (Service is not { } service || !service.ReloadUser(Done)) Done(true);
    }

    private string Analytics(string key) => key + (User?.group_zu ?? "");

    /// <summary>Wires the two forms' saves; called by the builder once the forms exist.</summary>
    public void BindSaves()
    {
        if (form != null) form.onSend = SaveProfile;
        if (packageForm != null) packageForm.onSend = SavePackage;
    }
}
