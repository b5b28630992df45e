using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>One option of the dashboard filter: a toggle with its label, its group and the value it sends.</summary>
public class LAGFilterItem : Component
{
    public required Text txt;
    public required Toggle toggle;

    /// <summary>The group: "agencia", "lu", "consultor", "treinamento" or "ano".</summary>
    public string tipo = "";
    public string valor = "";
    public string texto = "";

    public void Create(string tp, string vl, string tx)
    {
        tipo = tp;
        valor = vl;
        texto = tx;
        txt.Content = tx;
        Element.Name = tp + " " + vl;
    }

    public Toggle getToggle() => toggle;
}
