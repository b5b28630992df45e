/*
 * Holds the Portuguese wording of the brokerage form's two panels and the two tables their
 * builders loop over, so the order of an array is the order on screen. Some entries are more than
 * wording: the chosen speciality names are joined into the text that is sent, and a package's Id
 * is part of its wire text. PackageQuestion upper-cases with pt-BR rules whatever the device's
 * culture, so "Mix" becomes "MIX" even on a Turkish system.
 */
using System.Globalization;

namespace Orvanta;

/// <summary>The words, specialities and packages of the brokerage form.</summary>
public static class CorretoraTexts
{
    public const string DataTitle = "Dados da corretora";
    /// <summary>
    /// Names the fields that may stay empty, so it must change together with the checks of the
    /// first filling.
    /// </summary>
    public const string DataIntroFirst = "Para ver o seu extrato, complete os dados da corretora. Todos os campos são obrigatórios, menos a data de nascimento e os prêmios.";
    public const string DataIntroUpdate = "Altere o que mudou. Só os campos alterados são enviados.";
    public const string FillAll = "Preencha todos os campos.";
    public const string FillOne = "Preencha pelo menos 1 campo.";
    public const string PhoneWrong = "Número do telefone incorreto";
    public const string EmailTaken = "Email já registrado.";
    public const string SpecialityHint = "Especialista em";
    /// <summary>
    /// The 4 is written out here and in SpecialityRequired, so both must be edited when
    /// MaxSpecialities changes.
    /// </summary>
    public const string SpecialityLimit = "Escolha no máximo 4 especialidades.";
    public const string SpecialityRequired = "Escolha de 1 a 4 especialidades.";
    public const string Send = "Enviar";
    public const string Cancel = "Voltar";
    public const string DataSaved = "Dados atualizados!";
    public const string DataSavedText = "Os dados da corretora foram salvos.";
    public const string Ok = "OK";

    public const string PackageTitle = "Escolha do pacote";
    public const string PackageIntro = "Escolha o pacote de comissão da sua corretora para ver o extrato. A escolha vale para o ano todo.";
    /// <summary>
    /// The question label starts with this text, before any card has been chosen.
    /// </summary>
    public const string PackageWaiting = "Toque em um pacote para escolher.";
    public const string PackageConfirm = "Confirmar pacote";
    public const string PackageLater = "Agora não";
    public const string PackageSaved = "Pacote escolhido!";
    public const string PackageSavedText = "Agora você já pode acompanhar o seu extrato.";
    public const string SeeStatement = "Ver meu extrato";

    /// <summary>The specialities a brokerage may pick, at most <see cref="MaxSpecialities"/>; each toggle is named after its own.</summary>
    public static readonly string[] Specialities =
        ["Auto", "Vida", "Residencial", "Empresarial", "Saúde", "Dental", "Previdência", "Acidentes Pessoais"];

    /// <summary>
    /// The label of the specialities row takes its number from here and reads "Especialidades (até
    /// 4)".
    /// </summary>
    public const int MaxSpecialities = 4;

    /// <summary>The packages: the id sent after "package_", the name shown and what it rewards.</summary>
    public static readonly (string Id, string Name, string About)[] Packages =
    [
        ("Vendas", "Vendas", "Comissão extra sobre o volume de vendas do ano."),
        ("Faturamento", "Faturamento", "Comissão extra sobre o faturamento alcançado."),
        ("Mix", "Mix", "Metade pelas vendas, metade pelo faturamento."),
    ];

    /// <summary>"Você escolheu o pacote VENDAS, deseja confirmar? "</summary>
    public static string PackageQuestion(string package) =>
        "Você escolheu o pacote " + BrokeragePackages.IdOf(package).ToUpper(CultureInfo.GetCultureInfo("pt-BR")) + ", deseja confirmar? ";
}
