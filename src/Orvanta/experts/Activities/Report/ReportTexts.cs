using System.Globalization;

namespace Orvanta;

/// <summary>The activity report's texts, its counter limit and how a counter field's text reads as a number.</summary>
public static class ReportTexts
{
    /// <summary>The largest count one field takes; the demo server refuses more.</summary>
    public const int MaxCount = 1_000_000;

    public const string Title = "Atividades";
    public const string WholeNumbersOnly = "Use apenas números inteiros, a partir de 0.";
    public const string CappedAt = "O máximo por campo é 1.000.000.";
    public const string Replaces = "Este dia já tem um relatório. Ao enviar, o novo relatório substituirá o anterior.";
    public const string EmailBlank = "E-mail está em branco!";
    public const string NoDay = "Selecione uma data!";
    public const string NotAccepted = "É necessário aceitar o envio!";
    public const string SendFailed = "Erro ao enviar dados!";
    public const string Agreement = "Confirmo as informações e aceito enviar este relatório.";

    /// <summary>"Erro!", a blank line and the errors one per line.</summary>
    public static string Errors(IEnumerable<string> errors) => "Erro!\r\n\r\n" + string.Join("\r\n", errors);

    /// <summary>A counter field's text as a whole number: empty (or anything else) counts as 0.</summary>
    public static int Count(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
