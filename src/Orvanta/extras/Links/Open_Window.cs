using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>Opens an in-app window: shows <see cref="Regulamentos"/> and <see cref="Janela"/>.</summary>
public sealed class Open_Window : Component
{
    public Element? Janela;
    public Element? Regulamentos;

    public void Abrir()
    {
        Regulamentos?.SetActive(true);
        Janela?.SetActive(true);
    }
}
