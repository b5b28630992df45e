/*
 * Provides the Portuguese texts for demo notifications in three forms: one long message, a fixed
 * list of short ones, and Fresh, which builds a message from a running number. The texts are
 * constant and the class keeps no counter, so the caller must pass a new number to Fresh to get a
 * different title; the body stays the same. The number is formatted with the invariant culture, so
 * the title does not depend on the server's regional settings. One pair has <Vida> in angle
 * brackets, which must reach the reader as plain text and not as markup.
 */
namespace Orvanta.DemoServer.DemoData;

/// <summary>The texts of the demo notifications: programme news, campaign results, reminders; lines end with "\r\n".</summary>
public static class NotificationDeck
{
    /// <summary>A text of several paragraphs, longer than the message card.</summary>
    public const string LongTitle = "Regulamento da Campanha Sprint atualizado";

    /// <summary>
    /// Join puts one line break between neighbouring arguments, so each empty string yields a blank
    /// line: "Olá!", "" and "1. Metas" become "Olá!\r\n\r\n1. Metas". Where a paragraph is split in
    /// the source, the plus sign joins both halves into one argument, and a comma in its place
    /// would break the paragraph in two. The space at the end of the first half is needed to keep
    /// the sentences apart. There is no line break after the last paragraph.
    /// </summary>
    public static readonly string LongText = string.Join("\r\n",
        "Olá! O regulamento da Campanha Sprint foi atualizado e as novas regras já valem para a próxima apuração.",
        "",
        "1. Metas: a meta de cada corretora passa a considerar a produção dos últimos doze meses, e não mais apenas a do ano anterior. "
            + "Assim, corretoras que cresceram no segundo semestre têm uma meta mais justa.",
        "",
        "2. Apuração: as apurações acontecem ao fim de cada sprint, e o resultado fica disponível no extrato em até cinco dias úteis. "
            + "Propostas emitidas até o último dia do sprint contam para a apuração, desde que aceitas em até quinze dias.",
        "",
        "3. Premiação: a premiação de cada sprint atingido é creditada no mês seguinte ao da apuração. "
            + "Quem atingir todos os sprints do ano recebe ainda o bônus de constância.",
        "",
        "4. Convenção: as vagas da Convenção Experts continuam reservadas às trinta corretoras de maior pontuação no ano.",
        "",
        "Em caso de dúvida, fale com o seu LU ou com a gerência da sua agência. Boas vendas!");

    /// <summary>Title and text pairs, cycled to make as many messages as an account needs.</summary>
    public static readonly (string Titulo, string Mensagem)[] Messages =
    [
        ("Resultado do Sprint disponível", "O resultado da última apuração do Sprint já está no seu extrato. Confira!"),
        ("Sua meta do mês", "Faltam poucos dias para o fechamento do mês.\r\nConfira seu extrato e veja quanto falta para bater a meta."),
        ("Nova campanha: Top Performer", "A campanha Top Performer começou! Mantenha semanas consecutivas de produção e garanta sua elegibilidade ao prêmio."),
        ("Treinamento on-line", "Inscrições abertas para o treinamento de vendas consultivas, na próxima quinta-feira às 10h."),
        ("Ranking atualizado", "O ranking de reconhecimento foi atualizado com a produção da última semana."),
        ("Convenção Experts", "Os 30 primeiros colocados do ano participam da Convenção Experts. Veja sua posição no extrato."),
        ("Boas-vindas ao novo LU", "Sua agência tem um novo LU de relacionamento. Ele entrará em contato nos próximos dias."),
        ("Lembrete: relatório de atividades", "Não se esqueça de registrar as atividades comerciais do dia para acompanhar seus resultados."),
        ("Condição especial <Vida>", "Condição especial para o seguro <Vida> em grupo até o fim do mês: comissão adicional de 2% sobre as propostas fechadas."),
        ("Pesquisa de satisfação", "Conte para nós como foi sua experiência com o programa Orvanta Experts neste trimestre."),
        ("Semana consecutiva registrada", "Parabéns! Mais uma semana consecutiva de produção registrada na campanha Top Performer."),
        ("Manutenção programada", "O aplicativo ficará indisponível no domingo, das 2h às 4h, para manutenção programada."),
    ];

    /// <summary>The message a running demo adds every minute, numbered so each one reads apart.</summary>
    public static (string Titulo, string Mensagem) Fresh(int n) =>
        ("Nova mensagem nº " + n.ToString(System.Globalization.CultureInfo.InvariantCulture),
         "Uma nova mensagem do programa Orvanta Experts chegou agora. Abra para marcá-la como lida.");
}
