using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>Swaps the menu for the presentation card (<see cref="Troca"/>).</summary>
public sealed class Menu_Change : Component
{
    public Element? Menu;
    public Element? Cartão_Apresentação;

    public void Troca()
    {
        Menu?.SetActive(false);
        Cartão_Apresentação?.SetActive(true);
    }
}
