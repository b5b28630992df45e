/*
 * Keeps the profile form's values as strings beside the widgets, so that Profile() can build a
 * save without reading a field. Edits arrive through the handlers Bind attaches, and Fill
 * overwrites the same strings from the session user when the edit window opens. A choice lives in
 * both the chip's selected state and the list or reference here, and the two must change together.
 * Bind has to run first, since Fill does nothing without fields.
 */
using System.Globalization;
using Orvanta.Forms;

namespace Orvanta;

/// <summary>The form's values: what the user typed, the chosen specialities and package, and the refill from the session user.</summary>
public sealed partial class ProfileUpdateManager
{
    public string userNameText = "";
    public string userCargoText = "";
    public string userEmailText = "";
    public string userPhoneText = "";
    public string userBirthdayText = "";
    public string userFantasyName = "";
    public string userFundacaoText = "";
    public string userActivityYearsText = "";
    public string userCommercialAddress = "";
    public string userNumeroCommercialAddress = "";
    public string userCEPCommercialAddress = "";
    public string userClientsText = "";
    public string userFuncsText = "";
    public string userSpecialitiesText = "";
    public string userYearPrizeText = "";

    /// <summary>The values of the chosen specialities, in the order they were chosen.</summary>
    public List<string> selectedSpecialities = [];
    /// <summary>
    /// Also printed in the row's label when that is built, so a later change moves the limit but
    /// not the label.
    /// </summary>
    public int maxSpecialitiesSelected = ProfileUpdateTexts.MaxSpecialities;
    public List<ProfileChoiceItem> specialities = [];

    public List<ProfileChoiceItem> packages = [];
    public ProfileChoiceItem? selectedPackage;

    /// <summary>Keeps each field's text as the user edits it (masked where the field has a mask).</summary>
    public void Bind(ProfileUpdateFields f)
    {
        // Handlers are added, not replaced, so binding the same fields twice would store each edit
        // twice. Specialities gets none because ShowSpecialities writes its string and its field
        // together.
        fields = f;
        f.Name.Changed += v => userNameText = v;
        f.Cargo.Changed += v => userCargoText = v;
        f.Email.Changed += v => userEmailText = v;
        f.Phone.Changed += v => userPhoneText = v;
        f.Birthday.Changed += v => userBirthdayText = v;
        f.FantasyName.Changed += v => userFantasyName = v;
        f.Fundacao.Changed += v => userFundacaoText = v;
        f.Address.Changed += v => userCommercialAddress = v;
        f.StreetNumber.Changed += v => userNumeroCommercialAddress = v;
        f.PostalCode.Changed += v => userCEPCommercialAddress = v;
        f.ActivityYears.Changed += v => userActivityYearsText = v;
        f.Clients.Changed += v => userClientsText = v;
        f.Employees.Changed += v => userFuncsText = v;
        f.YearPrize.Changed += v => userYearPrizeText = v;
    }

    /// <summary>
    /// A speciality chip was pressed: it is chosen or let go, except a fifth one while four are chosen.
    /// </summary>
    public void SwitchSpeciality(ProfileChoiceItem item)
    {
        var chosen = selectedSpecialities.Contains(item.value);
        // Tested before the switch, so a refused chip stays as it was; letting a chosen one go
        // works even at the limit.
        if (!chosen && selectedSpecialities.Count >= maxSpecialitiesSelected) return;
        item.Switch();
        if (item.IsSelected) selectedSpecialities.Add(item.value);
        else selectedSpecialities.Remove(item.value);
        ShowSpecialities();
        fields?.Specialities.ShowError(null);
    }

    /// <summary>Chooses <paramref name="item"/> as the one package (choosing the chosen one again keeps it).</summary>
    public void SwitchPackage(ProfileChoiceItem item)
    {
        if (selectedPackage != null && selectedPackage != item) selectedPackage.SetSelected(false);
        item.SetSelected(true);
        selectedPackage = item;
        packageForm?.ShowFailure("");
    }

    /// <summary>Puts the session user's values into every field and the chips, and clears every message.</summary>
    private void Fill()
    {
        var user = User;
        if (user == null || fields is not { } f) return;
        Put(f.Name, user.owner_name, out userNameText);
        Put(f.Email, user.owner_email, out userEmailText);
        Put(f.Phone, user.phone, out userPhoneText);
        Put(f.Birthday, Day(user.birthday), out userBirthdayText);
        Put(f.Fundacao, Day(user.fundacao), out userFundacaoText);
        Put(f.ActivityYears, user.anos_atuacao, out userActivityYearsText);
        Put(f.Clients, user.clientes, out userClientsText);
        Put(f.Employees, user.funcionarios, out userFuncsText);
        Put(f.FantasyName, user.nome_fantasia, out userFantasyName);
        Put(f.Cargo, user.cargo, out userCargoText);
        Put(f.Address, user.endereco, out userCommercialAddress);
        Put(f.PostalCode, user.end_cep, out userCEPCommercialAddress);
        Put(f.StreetNumber, user.end_num, out userNumeroCommercialAddress);
        Put(f.YearPrize, user.premios, out userYearPrizeText);

        selectedSpecialities.Clear();
        foreach (var item in specialities) item.SetSelected(false);
        foreach (var piece in (user.segmentos_atendidos ?? "").Split(',', StringSplitOptions.TrimEntries))
        {
            if (selectedSpecialities.Count >= maxSpecialitiesSelected) break;
            // Chips already taken are passed over: with one chip "Saúde", the stored text "saude,
            // SAÚDE" selects it once. The list receives the chip's own spelling, and a piece that
            // matches no chip is missing from the text the next save sends.
            var match = specialities.FirstOrDefault(s => !s.IsSelected && ProfileUpdateChecks.SameWord(s.value, piece));
            if (match == null) continue;
            match.SetSelected(true);
            selectedSpecialities.Add(match.value);
        }
        ShowSpecialities();
        SelectUserPackage();
        foreach (var field in f.All) field.ShowError(null);
        form?.ShowFailure("");
    }

    /// <summary>
    /// Drops a choice not saved yet and returns to the session user's package. The match is exact,
    /// unlike that of the specialities: a stored name differing only in case leaves no package
    /// chosen.
    /// </summary>
    private void SelectUserPackage()
    {
        selectedPackage = null;
        foreach (var item in packages) item.SetSelected(false);
        var pacotes = User?.pacotes;
        if (string.IsNullOrEmpty(pacotes)) return;
        selectedPackage = packages.FirstOrDefault(p => p.value == pacotes);
        selectedPackage?.SetSelected(true);
    }

    /// <summary>
    /// Fill splits at commas and trims, so text joined this way can be read back into chips.
    /// </summary>
    private void ShowSpecialities()
    {
        userSpecialitiesText = string.Join(", ", selectedSpecialities);
        fields?.Specialities.SetValue(userSpecialitiesText);
    }

    /// <summary>
    /// Reads the text back from the field, so the string holds what the field kept rather than the
    /// raw value. Null becomes empty.
    /// </summary>
    private static void Put(FormField field, string? value, out string text)
    {
        field.SetValue(value ?? "");
        text = field.Value;
    }

    /// <summary>
    /// A slash in a date format stands for the culture's separator; the invariant culture keeps it
    /// a slash, as DatePattern demands. 5 March 2001 gives 05/03/2001.
    /// </summary>
    private static string Day(DateTime? date) =>
        date?.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture) ?? "";
}
