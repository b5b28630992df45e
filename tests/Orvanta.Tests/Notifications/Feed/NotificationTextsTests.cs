/*
 * Pins the texts of the notification rows as tables of input and expected output: age, preview,
 * single line and date. The last test covers the goal reminder row, which writes into real Text
 * components and so needs an element to hold them.
 */
namespace Orvanta.Tests.Notifications.Feed;

/// <summary>The row texts: the one-line preview and how long ago.</summary>
public sealed class NotificationTextsTests
{
    /// <summary>
    /// The unit is picked from the exact age and the number is rounded afterwards, so 23.6 hours
    /// read as 24 hours and not as 1 day. Halves go to the even neighbour: 30 seconds give 0
    /// minutes, 90 minutes give 2 hours. Months count 30 days and are written without a space, and
    /// only an age below zero reads "agora".
    /// </summary>
    [Theory]
    [InlineData(30, "Há 0 minutos")]
    [InlineData(60, "Há 1 minuto")]
    [InlineData(59 * 60, "Há 59 minutos")]
    [InlineData(90 * 60, "Há 2 horas")]
    [InlineData(3600, "Há 1 hora")]
    [InlineData(23.6 * 3600, "Há 24 horas")]
    [InlineData(86400, "Há 1 dia")]
    [InlineData(6.6 * 86400, "Há 7 dias")]
    [InlineData(7 * 86400, "Há 1 semana")]
    [InlineData(10.5 * 86400, "Há 2 semanas")]
    [InlineData(29 * 86400, "Há 4 semanas")]
    [InlineData(30 * 86400, "Há 1mês")]
    [InlineData(45 * 86400, "Há 2meses")]
    [InlineData(75 * 86400, "Há 2meses")] // 2.5 rounds to the even neighbour
    [InlineData(0, "Há 0 minutos")]
    [InlineData(-1, "agora")] // a creation ahead of the device's clock
    [InlineData(-5 * 86400, "agora")]
    public void Age_reads_in_the_largest_unit_that_fits(double seconds, string text) =>
        Assert.Equal(text, NotificationTexts.Age(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// A "\r\n" ends the preview and adds the dots even when nothing follows it, while a lone "\n"
    /// does not count as a break. The emoji takes two chars, at indexes 65 and 66; a cut at 66
    /// would split the pair, so the preview stops at 65.
    /// </summary>
    public static TheoryData<string?, string> Previews => new()
    {
        { "Primeira linha\r\nsegunda", "Primeira linha..." },
        { "Linha\r\n", "Linha..." },
        { "\r\nDepois de uma linha vazia", "..." },
        { new string('a', 66), new string('a', 66) },
        { new string('a', 67), new string('a', 66) + "..." },
        { "um\nsó parágrafo", "um\nsó parágrafo" },
        { new string('a', 65) + "😀fim", new string('a', 65) + "..." },
        { null, "" },
    };

    [Theory]
    [MemberData(nameof(Previews))]
    public void Preview_is_the_first_line_or_the_first_66_characters(string? mensagem, string preview) =>
        Assert.Equal(preview, NotificationTexts.Preview(mensagem));

    [Fact]
    public void A_row_draws_its_preview_on_one_line_and_dates_as_day_month_year_hour_minute()
    {
        // A line feed and a tab each become one space.
        Assert.Equal("um só\tparágrafo".Replace('\t', ' '), NotificationTexts.OneLine("um\nsó\tparágrafo"));
        // The 59 seconds are dropped, not rounded up to 07:05.
        Assert.Equal("05/03/2025 07:04", NotificationTexts.Date(new DateTime(2025, 3, 5, 7, 4, 59)));
    }

    [Theory]
    [InlineData(1, "falta 1 dia para bater sua meta, \u0003confira seu extrato e boas vendas!")]
    [InlineData(0, "faltam 0 dias para bater sua meta, \u0003confira seu extrato e boas vendas!")]
    [InlineData(12, "faltam 12 dias para bater sua meta, \u0003confira seu extrato e boas vendas!")]
    public void The_goal_reminder_row_counts_its_days(int days, string text)
    {
        var holder = new Orvanta.Platform.Core.Element("Dias");
        var row = holder.AddComponent<Notificacao_Dias>();
        row.Nome = "Farol Seguros";
        row.Numero_Dias = days;
        row.Nome_Corretor = holder.AddChild("Nome").AddComponent<Orvanta.Platform.Widgets.Text>();
        row.Dias = holder.AddChild("Dias").AddComponent<Orvanta.Platform.Widgets.Text>();
        // Teste copies the name, with a comma added, and the day sentence into the two Text
        // components, so all four members have to be set before it runs.
        row.Teste();
        Assert.Equal(("Farol Seguros,", text), (row.Nome_Corretor.Content, row.Dias.Content));
    }
}
