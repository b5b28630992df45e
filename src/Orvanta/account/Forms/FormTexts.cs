/*
 * Holds the Portuguese messages that the checks in Validators return to refuse a value; being
 * constants, they can also serve as default arguments, as in Validators.Required.
 */
namespace Orvanta.Forms;

/// <summary>The messages of the form kit, in the words a user reads beside a field.</summary>
public static class FormTexts
{
    public const string Required = "Preencha este campo.";
    public const string Email = "Digite um e-mail válido, como nome@empresa.com.br.";
    public const string Phone = "Digite o telefone com DDD: 10 ou 11 números.";
    /// <summary>
    /// Also returned when the date contains a letter, whatever its digit count.
    /// </summary>
    public const string DateIncomplete = "Digite a data completa: dia, mês e ano (dd/mm/aaaa).";
    public const string DateNotReal = "Esta data não existe no calendário.";
    public const string DateInFuture = "A data não pode ser no futuro.";
    /// <summary>
    /// The year repeats Validators.FirstYear by hand, so change both together.
    /// </summary>
    public const string DateTooOld = "Digite uma data a partir de 1900.";
    public const string PostalCode = "O CEP tem 8 números.";
    public const string Count = "Digite um número inteiro, sem sinais nem letras.";
    /// <summary>
    /// The 8 repeats Validators.MinPasswordLength.
    /// </summary>
    public const string PasswordShort = "Mínimo de 8 caracteres!";
    public const string PasswordsDiffer = "As senhas não correspondem!";
    public const string Saving = "Salvando…";
    public const string SaveFailed = "Não foi possível salvar. Tente novamente.";

    public static string TooLong(int max) => $"Use no máximo {max} caracteres.";
}
