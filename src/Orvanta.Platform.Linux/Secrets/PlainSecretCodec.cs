namespace Orvanta.Platform.Linux.Secrets;

/// <summary>The "plain" session: secrets cross the bus as they are. Used only when a service refuses the encrypted one.</summary>
internal sealed class PlainSecretCodec : SecretCodec
{
    public const string Name = "plain";

    public override string Algorithm => Name;
    public override byte[]? Input => null;

    public override void Complete(byte[]? output)
    {
    }

    public override (byte[] Parameters, byte[] Value) Encode(ReadOnlySpan<byte> secret) => ([], secret.ToArray());

    public override byte[] Decode(byte[] parameters, byte[] value) => value;
}
