using Orvanta.Forms;
using Orvanta.Platform.Logging;

namespace Orvanta;

public sealed partial class CorretoraManager
{
    /// <summary>Which save is running: the data's or the package's.</summary>
    private bool _savingPackage;

    /// <summary>The data panel's send button (and Enter on its last field): checks, then saves once.</summary>
    public void ConfirmAttempt()
    {
        if (dataForm == null) return;
        dataForm.Submit();
        ExplainRefusal();
    }

    /// <summary>The package panel's confirm button: saves the chosen package once.</summary>
    public void ConfirmAttemptPackage() => packageForm?.Submit();

    /// <summary>Enter on the last field has submitted the form: explain a refusal as the button does.</summary>
    internal void ExplainAfterEnter() => ExplainRefusal();

    /// <summary>The check across fields, after each field's own.</summary>
    internal string? CheckData()
    {
        if (updateCustom && !isFirst)
        {
            var nothing = string.IsNullOrEmpty(clientes) && string.IsNullOrEmpty(anos_atuacao) && SpecialitiesToSend().Length == 0
                && string.IsNullOrEmpty(nome) && string.IsNullOrEmpty(email) && string.IsNullOrEmpty(fone)
                && string.IsNullOrEmpty(premios) && dtNasc == null;
            return nothing ? CorretoraTexts.FillOne : null;
        }
        if (segmentos.Count == 0)
        {
            ShowSpecialityError(CorretoraTexts.SpecialityRequired);
            return CorretoraTexts.FillAll;
        }
        return null;
    }

    /// <summary>After a refused first filling, says what the fields beside it say: everything is required.</summary>
    private void ExplainRefusal()
    {
        if (!isFirst || dataForm == null || dataForm.inProgress) return;
        var missing = DataFields.Any(f => f.Error == FormTexts.Required);
        if (segmentos.Count == 0)
        {
            ShowSpecialityError(CorretoraTexts.SpecialityRequired);
            missing = true;
        }
        if (missing) dataForm.ShowFailure(CorretoraTexts.FillAll);
    }

    /// <summary>Starts the data save; called by the form once every check has passed.</summary>
    internal void SendData()
    {
        if (tryLog)
        {
            dataForm?.Succeeded();
            return;
        }
        tryLog = true;
        _savingPackage = false;
        var db = Db;
        updateType = AnalyticsKeys.BrokerageData + User?.group_zu;
        db.UpdateCorretora(UpdateSuccess, clientes, SpecialitiesToSend(), premios, anos_atuacao, nome, email, fone, "",
            dtNasc ?? "");
    }

    /// <summary>Starts the package save: nothing but the package is sent.</summary>
    internal void SendPackage()
    {
        if (tryLog2)
        {
            packageForm?.Succeeded();
            return;
        }
        tryLog2 = true;
        _savingPackage = true;
        ConfirmPackage();
        updateType = AnalyticsKeys.PackageUpdate + User?.group_zu;
        Db.UpdateCorretora(UpdateSuccess, "", "", "", "", "", "", "", package, "");
    }

    /// <summary>The package panel's own check: no package chosen, nothing is sent.</summary>
    internal string? CheckPackage() =>
        package == BrokeragePackages.Undefined || package.Length <= BrokeragePackages.Prefix.Length
            ? CorretoraTexts.PackageWaiting
            : null;

    /// <summary>The end of either save.</summary>
    public void UpdateSuccess(bool success, bool mailError)
    {
        tryLog = false;
        tryLog2 = false;
        var form = _savingPackage ? packageForm : dataForm;
        if (success)
        {
            form?.Succeeded();
            if (isFirst && !_savingPackage)
            {
                isFirst = false;
                App.Scenes.Load(SceneNames.Corretora);
                return;
            }
            loadingPanel?.SetActive(false);
            ShowCompletion(_savingPackage);
            groupoPanel?.SetActive(false);
            Db.SendAnalytics(updateType, "");
            if (_savingPackage) Statement()?.OpenExtratoDirect();
            else if (updateCustom) FillFromSession(storeValues: false);
            return;
        }
        Log.Debug("Dados da corretora não salvos" + (mailError ? ": e-mail já registrado" : ""));
        loadingPanel?.SetActive(false);
        completionPanel?.SetActive(false);
        groupoPanel?.SetActive(true);
        if (mailError)
        {
            emailField?.ShowError(CorretoraTexts.EmailTaken);
            form?.Failed(CorretoraTexts.EmailTaken);
        }
        else form?.Failed(Db.lastFailure);
        if (_savingPackage) ConfirmPackage();
    }

    /// <summary>What a reopened form sends of the specialities: the choice only when it changed.</summary>
    private string SpecialitiesToSend() =>
        updateCustom && !isFirst && segmentosString == _segmentosAtOpen ? "" : segmentosString;

    private void ShowCompletion(bool packageSaved)
    {
        if (completionTitle != null) completionTitle.Content = packageSaved ? CorretoraTexts.PackageSaved : CorretoraTexts.DataSaved;
        if (completionText != null) completionText.Content = packageSaved ? CorretoraTexts.PackageSavedText : CorretoraTexts.DataSavedText;
        if (completionButton?.Element.Find("Label")?.GetComponent<Platform.Widgets.Text>() is { } label)
            label.Content = packageSaved ? CorretoraTexts.SeeStatement : CorretoraTexts.Ok;
        completionPanel?.SetActive(true);
    }
}
