namespace Orvanta.Platform.Ar;

/// <summary>A device without a camera library: it says so and opens nothing.</summary>
public sealed class NoArDevice : IArDevice
{
    public string? Unavailable => "Realidade aumentada indisponível neste computador.";

    public IArSession Start(ArSessionOptions options) => throw new InvalidOperationException(Unavailable);
}
