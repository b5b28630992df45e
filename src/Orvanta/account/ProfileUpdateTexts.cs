using System.Globalization;

namespace Orvanta;

/// <summary>
/// The words of the profile update: the checks' messages (in the order the form judges them), the deadline
/// of the package choice, and the fixed lists of specialities and packages.
/// </summary>
public static class ProfileUpdateTexts
{
    public const string NameRequired = "O nome do responsável é obrigatório.";
    public const string EmailRequired = "O e-mail do responsável é obrigatório.";
    public const string CargoRequired = "O cargo do responsável é obrigatório.";
    public const string EmailInvalid = "O e-mail parece inválido.";
    public const string PhoneRequired = "O número de telefone é obrigatório.";
    public const string PhoneInvalid = "O número de telefone parece inválido.";
    public const string BirthdayRequired = "A data de aniversário é obrigatória.";
    public const string BirthdayInvalid = "A data de aniversário parece inválida.";
    public const string FundacaoInvalid = "A data de fundação parece inválida.";
    public const string FantasyNameRequired = "O nome fantasia é obrigatório.";
    public const string AddressRequired = "O endereço comercial é obrigatório.";
    public const string PostalCodeRequired = "O CEP comercial é obrigatório.";
    public const string StreetNumberRequired = "O número comercial é obrigatório.";
    public const string ClientsRequired = "O campo de quantidade de clientes é obrigatório.";
    public const string EmployeesRequired = "O campo de quantidade de funcionários é obrigatório.";
    public const string SpecialitiesRequired = "Escolha pelo menos uma especialidade.";
    public const string Money = "Digite um valor em reais, como 1.500,50.";
    public const string PackageRequired = "Escolha um pacote para continuar.";

    /// <summary>The save went through but the screens could not be brought up to date.</summary>
    public const string ReloadFailed =
        "Seus dados foram salvos, mas não foi possível atualizar a tela. Toque em Salvar para tentar de novo ou em Fechar para continuar.";

    public const string NoService = "Não é possível salvar agora. Tente novamente mais tarde.";

    /// <summary>The package taken when the user lets the deadline pass without choosing.</summary>
    public const string DefaultPackage = "Vendas";

    public const int MaxText = 150;
    public const int MaxStreetNumber = 10;
    public const int MaxCountDigits = 9;
    public const int MaxSpecialities = 4;

    /// <summary>The specialities a brokerage may serve; the text is also the value sent.</summary>
    public static readonly string[] Specialities =
        ["Vida", "Dental", "Previdência", "Saúde", "Acidentes Pessoais", "Empresarial", "Auto", "Residencial"];

    /// <summary>The packages a brokerage may choose; the text is also the value sent.</summary>
    public static readonly string[] Packages = ["Vendas", "Faturamento", "Mix", "Misto"];

    /// <summary>
    /// The deadline of the package choice as the postpone window says it. A date the server leaves out, or
    /// sends as the empty date (01/01/0001), is no deadline at all.
    /// </summary>
    public static string Deadline(DateTime? date)
    {
        var model = "\r\n\r\n<size=40><b>\"" + DefaultPackage + "\"</b></size>";
        return HasDeadline(date)
            ? "Você tem até <b>" + date!.Value.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture)
              + "</b> para fazer essa escolha. Após essa data será considerado o modelo:" + model
            : "Não há prazo para essa escolha. Enquanto você não escolher, será considerado o modelo:" + model;
    }

    /// <summary>The one line of the package window about the deadline.</summary>
    public static string DeadlineLine(DateTime? date) => HasDeadline(date)
        ? "Escolha até <b>" + date!.Value.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture) + "</b>."
        : "Sem prazo para escolher.";

    public static bool HasDeadline(DateTime? date) => date is { Year: > 1 };
}
