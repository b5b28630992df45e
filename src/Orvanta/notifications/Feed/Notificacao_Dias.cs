using System.Globalization;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// A goal reminder row of the feed's screen: the brokerage's name and how many days are left to reach its
/// goal. Its fields are set when the screen is built; nothing in the app shows one yet.
/// </summary>
public sealed class Notificacao_Dias : Component
{
    /// <summary>The control character the programme's text puts between the count of days and the closing words.</summary>
    public const char Separator = '\u0003';

    public string Nome = "";
    public Text? Nome_Corretor;
    public Text? Dias;
    public int Numero_Dias;

    public void Teste()
    {
        if (Nome_Corretor != null) Nome_Corretor.Content = Nome + ",";
        if (Dias == null) return;
        var days = Numero_Dias == 1
            ? "falta " + 1 + " dia para bater sua meta, "
            : "faltam " + Numero_Dias.ToString(CultureInfo.InvariantCulture) + " dias para bater sua meta, ";
        Dias.Content = days + Separator + "confira seu extrato e boas vendas!";
    }
}
