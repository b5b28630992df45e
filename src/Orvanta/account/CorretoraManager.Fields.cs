using System.Globalization;
using Orvanta.Forms;
using Orvanta.Platform.Widgets;

namespace Orvanta;

public sealed partial class CorretoraManager
{
    private static readonly CultureInfo PtBr = CultureInfo.GetCultureInfo("pt-BR");
    public const int MaxText = 150;

    /// <summary>The specialities the form opened with: a reopened form sends them only when the choice changed.</summary>
    private string _segmentosAtOpen = "";

    public void SetNome(string value) => nome = value.Trim();

    public void SetEmail(string value) => email = value.Trim();

    public void SetAnos_Atuacao(string value) => anos_atuacao = value.Trim();

    public void Setclientes(string value) => clientes = value.Trim();

    public void SetSegmentos_Atendidos(string value) => segmentos_atendidos = value;

    /// <summary>Keeps the phone's digits; the field shows them masked as "(11) 91234-5678".</summary>
    public void SetFone(string value) => fone = Masks.DigitsOf(value);

    /// <summary>Keeps the birthday once all of it is typed; a date cut short is not kept (its field says why).</summary>
    public void SetDtNasc(string value) => dtNasc = value.Length == 10 ? value : null;

    /// <summary>Keeps the premiums (whole reais) and shows them in the pt-BR currency format beside the field.</summary>
    public void SetPremios(string value)
    {
        premios = value.Trim();
        if (premiosShown == null) return;
        premiosShown.Content = decimal.TryParse(premios, NumberStyles.None, CultureInfo.InvariantCulture, out var amount)
            ? "R$ " + amount.ToString("n2", PtBr)
            : "";
    }

    public void SetPackage(string id) => package = BrokeragePackages.Of(id);

    /// <summary>Adds or removes a speciality; a fifth one is refused and its toggle switches back off.</summary>
    public void SetSegmento(string seg)
    {
        ShowSpecialityError(null);
        if (!segmentos.Remove(seg))
        {
            if (segmentos.Count >= CorretoraTexts.MaxSpecialities)
            {
                segmentoToggles.FirstOrDefault(t => t.Element.Name == seg)?.SetIsOnWithoutNotify(false);
                ShowSpecialityError(CorretoraTexts.SpecialityLimit);
                return;
            }
            segmentos.Add(seg);
        }
        // Rebuilt on removal too: a speciality taken off the list is never sent.
        segmentosString = string.Join(", ", segmentos);
        ShowSpecialities();
    }

    /// <summary>Puts the package's question above the confirm button, which waits for a choice.</summary>
    public void ConfirmPackage()
    {
        var chosen = package != BrokeragePackages.Undefined;
        if (packageWarning != null)
            packageWarning.Content = chosen ? CorretoraTexts.PackageQuestion(package) : CorretoraTexts.PackageWaiting;
        if (packageButton != null) packageButton.Interactable = chosen && !tryLog2;
    }

    /// <summary>Fills the fields from the session's record; a first filling also keeps them as the values to send.</summary>
    private void FillFromSession(bool storeValues)
    {
        var user = User;
        foreach (var t in segmentoToggles) t.SetIsOnWithoutNotify(false);
        nome = email = fone = anos_atuacao = clientes = premios = segmentosString = "";
        dtNasc = null;
        segmentos.Clear();
        Put(nomeField, user?.owner_name, storeValues ? SetNome : null);
        Put(emailField, user?.owner_email, storeValues ? SetEmail : null);
        Put(foneField, user?.phone, storeValues ? SetFone : null);
        Put(anosField, user?.anos_atuacao, storeValues ? SetAnos_Atuacao : null);
        Put(clientesField, user?.clientes, storeValues ? Setclientes : null);
        Put(nascField, user?.birthday?.ToString("ddMMyyyy", CultureInfo.InvariantCulture), storeValues ? SetDtNasc : null);
        premiosField?.SetValue("");
        SetPremios("");
        var pieces = (user?.segmentos_atendidos ?? "").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        foreach (var toggle in segmentoToggles)
        {
            if (!pieces.Contains(toggle.Element.Name) || segmentos.Count >= CorretoraTexts.MaxSpecialities) continue;
            toggle.SetIsOnWithoutNotify(true);
            segmentos.Add(toggle.Element.Name);
        }
        segmentosString = string.Join(", ", segmentos);
        _segmentosAtOpen = segmentosString;
        ShowSpecialities();
        foreach (var field in DataFields) field.ShowError(null);
        ShowSpecialityError(null);
        dataForm?.ShowFailure("");
    }

    private static void Put(FormField? field, string? value, Action<string>? store)
    {
        if (field == null) return;
        field.SetValue(value ?? "");
        store?.Invoke(field.Value);
    }

    /// <summary>The checks of the data fields: a first filling requires all but the birthday and the premiums.</summary>
    private void PrepareData()
    {
        if (intro != null) intro.Content = isFirst ? CorretoraTexts.DataIntroFirst : CorretoraTexts.DataIntroUpdate;
        backButton?.Element.SetActive(!isFirst);
        FieldValidator Need(FieldValidator check) =>
            isFirst ? Validators.All(Validators.Required(), check) : check;
        if (nomeField != null) nomeField.Validator = Need(Validators.MaxLength(MaxText));
        if (emailField != null) emailField.Validator = Need(Validators.All(Validators.MaxLength(MaxText), Validators.Email));
        if (foneField != null) foneField.Validator = Need(PhoneCheck);
        if (anosField != null) anosField.Validator = Need(Validators.Count);
        if (clientesField != null) clientesField.Validator = Need(Validators.Count);
        if (nascField != null) nascField.Validator = Validators.PastDate(App.Time);
        if (premiosField != null) premiosField.Validator = Validators.Count;
    }

    private void PreparePackages()
    {
        package = BrokeragePackages.Undefined;
        foreach (var t in packageToggles) t.SetIsOnWithoutNotify(false);
        packageForm?.ShowFailure("");
        ConfirmPackage();
    }

    /// <summary>A phone of 10 or 11 digits; anything shorter is the wrong number.</summary>
    private static string? PhoneCheck(string value)
    {
        var digits = Masks.DigitsOf(value).Length;
        return digits == 0 || digits is 10 or 11 ? null : CorretoraTexts.PhoneWrong;
    }

    private void ShowSpecialities()
    {
        var any = segmentos.Count > 0;
        if (segmentosPlaceholder != null) segmentosPlaceholder.Content = any ? "" : CorretoraTexts.SpecialityHint;
        if (segmentosSelection != null) segmentosSelection.Content = segmentosString;
    }

    private void ShowSpecialityError(string? message)
    {
        if (segmentosError == null) return;
        segmentosError.Content = message ?? "";
        segmentosError.Element.SetActive(message != null);
    }

    private IEnumerable<FormField> DataFields =>
        new[] { nomeField, emailField, foneField, nascField, anosField, clientesField, premiosField }.OfType<FormField>();
}
