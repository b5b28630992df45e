/*
 * Pairs one programme user, which must be set on creation, with a notification count.
 */
namespace Orvanta.DemoServer.Wire;

/// <summary>The answer to "experts/userData".</summary>
public sealed class ExUserDataWire
{
    public bool response { get; set; } = true;
    public required ExUserWire user { get; set; }
    public int qtd_notificacao_nova { get; set; }
}
