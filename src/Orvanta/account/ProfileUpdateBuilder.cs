/*
 * Assembles the profile update under a root element: one manager on a holder, with the edit,
 * package and postpone windows built inside that holder. The edit window is a FormSheet whose
 * fields are registered twice, with the layout that places them and with the form that the save
 * button is bound to. Rows stack in the order they are added, so the sequence of calls is also the
 * order on screen. The finished fields are then handed to the manager in one object.
 */
using Orvanta.Forms;
using Orvanta.Platform.Core;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using Orvanta.Service;

namespace Orvanta;

/// <summary>
/// Builds the profile update on a screen: the profile service (when the app has none), the form component,
/// the edit window with its fields, and the package and postpone windows. The windows are laid over
/// everything built before, so build it last.
/// </summary>
public static class ProfileUpdateBuilder
{
    public const string EditName = "ProfileUpdate";
    public const float HeadRowHeight = 72;

    /// <summary>
    /// Builds it on <paramref name="root"/>; <paramref name="headerButtons"/> are the controls that lead away
    /// from the screen (the header's menu button, the back button), hidden while a due update is open.
    /// </summary>
    public static ProfileUpdateManager Build(Element root, params Element?[] headerButtons)
    {
        // The root must already belong to an app, because App is used without a null check. A
        // service that is found is kept and no second one is added.
        if (ProfileUpdateService.Instance(root.App!) == null)
            root.AddChild("ProfileUpdateService").AddComponent<ProfileUpdateService>();
        var holder = root.AddChild("ProfileUpdateManager");
        holder.Rect.Stretch();
        var manager = holder.AddComponent<ProfileUpdateManager>();
        manager.headerButtons = headerButtons;

        BuildEditWindow(holder, manager);
        ProfileUpdatePackageWindow.Build(holder, manager);
        ProfileUpdatePostponeWindow.Build(holder, manager);
        // Called only after the three windows are built and the edit fields are bound to the
        // manager.
        manager.BindSaves();
        return manager;
    }

    private static void BuildEditWindow(Element holder, ProfileUpdateManager manager)
    {
        // The back key, a tap beside the card and the "Fechar" button all run TryClose, so closing
        // has a single path through the manager.
        var sheet = FormSheet.Build(holder, EditName, manager.TryClose);
        manager.editWindow = sheet.Overlay;
        manager.form = sheet.Form;
        var content = sheet.Content;
        var layout = sheet.Layout;

        manager.closeButton = FormHead.Build(content, layout, "Atualize seus dados", manager.TryClose, HeadRowHeight).Element;

        var intro = FormKit.Paragraph(content,
            "Mantenha o cadastro da sua corretora em dia. Confira os dados abaixo e toque em Salvar.");
        // Row heights are fixed, not measured from the text: a longer paragraph needs a larger
        // number here.
        layout.Add(intro.Element, 72);

        var time = holder.App!.Time;
        Section(content, layout, "ContactSection", "Responsável");
        var name = Add(sheet, FormKit.Field(content, "NameField", "Nome do responsável", "Nome completo",
            validator: ProfileUpdateChecks.Text(ProfileUpdateTexts.NameRequired)));
        var cargo = Add(sheet, FormKit.Field(content, "CargoField", "Cargo", "Ex.: Sócio-diretor",
            validator: ProfileUpdateChecks.Text(ProfileUpdateTexts.CargoRequired)));
        var email = Add(sheet, FormKit.Field(content, "EmailField", "E-mail", "nome@empresa.com.br",
            validator: ProfileUpdateChecks.Email));
        // The check receives the masked text, since Validate passes the value as shown. Typing
        // 11912345678 gives area 11 and, with eleven digits, a split after five: "(11)
        // 91234-5678".
        var phone = Add(sheet, FormKit.Field(content, "PhoneField", "Telefone com DDD", "(11) 91234-5678",
            Masks.Phone, ProfileUpdateChecks.Phone));
        var birthday = Add(sheet, FormKit.Field(content, "BirthdayField", "Data de aniversário", "dd/mm/aaaa",
            Masks.Date, ProfileUpdateChecks.Birthday(time)));

        Section(content, layout, "CompanySection", "Empresa");
        var fantasy = Add(sheet, FormKit.Field(content, "FantasyNameField", "Nome fantasia", "Nome da corretora",
            validator: ProfileUpdateChecks.Text(ProfileUpdateTexts.FantasyNameRequired)));
        var fundacao = Add(sheet, FormKit.Field(content, "FundacaoField", "Data de fundação", "dd/mm/aaaa",
            Masks.Date, ProfileUpdateChecks.Fundacao(time)));
        var address = Add(sheet, FormKit.Field(content, "AddressField", "Endereço comercial", "Rua, avenida…",
            validator: ProfileUpdateChecks.Text(ProfileUpdateTexts.AddressRequired)));
        // Has no digit mask, so an entry such as "120 A" can be typed.
        var number = Add(sheet, FormKit.Field(content, "StreetNumberField", "Número", "Ex.: 120",
            validator: ProfileUpdateChecks.Text(ProfileUpdateTexts.StreetNumberRequired, ProfileUpdateTexts.MaxStreetNumber)));
        var cep = Add(sheet, FormKit.Field(content, "PostalCodeField", "CEP", "00000-000",
            Masks.PostalCode, ProfileUpdateChecks.PostalCode));
        // The mask drops all but digits on each edit, so "1.5" becomes "15".
        var years = Add(sheet, FormKit.Field(content, "ActivityYearsField", "Anos de atuação", "Ex.: 12",
            Masks.Count(ProfileUpdateTexts.MaxCountDigits), ProfileUpdateChecks.Count(null)));
        var clients = Add(sheet, FormKit.Field(content, "ClientsField", "Quantidade de clientes", "Ex.: 350",
            Masks.Count(ProfileUpdateTexts.MaxCountDigits), ProfileUpdateChecks.Count(ProfileUpdateTexts.ClientsRequired)));
        var employees = Add(sheet, FormKit.Field(content, "EmployeesField", "Quantidade de funcionários", "Ex.: 8",
            Masks.Count(ProfileUpdateTexts.MaxCountDigits), ProfileUpdateChecks.Count(ProfileUpdateTexts.EmployeesRequired)));
        // Left without a mask because the digit masks drop points and commas: "1.500,00" would
        // become "150000".
        var prize = Add(sheet, FormKit.Field(content, "YearPrizeField", "Prêmios do ano (R$)", "Ex.: 1.500,00",
            validator: ProfileUpdateChecks.Money));

        var specialities = ProfileUpdateSegments.Build(content, manager);
        // Registered by hand because the Add helper would give the row the fixed height of a text
        // field.
        sheet.Form.Add(specialities);
        // The height is worked out once, from the speciality count after Build has run; entries
        // added later would not enlarge the row.
        layout.Add(specialities.Group, ProfileUpdateSegments.RowHeight(manager.specialities.Count));

        var failure = FormKit.FailureLine(content);
        sheet.Form.failureLine = failure;
        // The line starts inactive and the layout skips inactive rows, so these 96 units are taken
        // up only while it is shown.
        layout.Add(failure.Element, 96, 8);
        var save = UiKit.PrimaryButton(content, "SaveButton", "Salvar");
        sheet.Form.Bind(save);
        layout.Add(save.Element, Theme.ButtonHeight, 0);

        // A new field needs both a row above and an entry here, or the manager does not receive
        // it.
        manager.Bind(new ProfileUpdateFields
        {
            Name = name,
            Cargo = cargo,
            Email = email,
            Phone = phone,
            Birthday = birthday,
            FantasyName = fantasy,
            Fundacao = fundacao,
            Address = address,
            StreetNumber = number,
            PostalCode = cep,
            ActivityYears = years,
            Clients = clients,
            Employees = employees,
            YearPrize = prize,
            Specialities = specialities,
        });
        // Hides the dimmed layer together with the card; the manager holds this same element as
        // editWindow.
        sheet.Overlay.SetActive(false);
    }

    /// <summary>
    /// Registers a field with both the layout and the form. Without the first it would never be
    /// positioned or scrolled into view on focus.
    /// </summary>
    private static FormField Add(FormSheet sheet, FormField field)
    {
        sheet.Layout.Add(field);
        return sheet.Form.Add(field);
    }

    /// <summary>
    /// Headings go to the layout only, as they hold no value. The gap of 8, half the usual RowGap,
    /// keeps a heading close to its first field.
    /// </summary>
    private static void Section(Element content, FormLayout layout, string name, string text)
    {
        var label = UiKit.Label(content, name, text, Theme.Body, FontWeight.Bold, Theme.Ink);
        layout.Add(label.Element, 48, 8);
    }
}
