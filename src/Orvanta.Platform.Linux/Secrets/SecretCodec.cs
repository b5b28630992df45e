namespace Orvanta.Platform.Linux.Secrets;

/// <summary>
/// How secrets travel between us and the secret service within one session: the algorithm named when the
/// session is opened, and the encoding of each secret's bytes into the (parameters, value) pair.
/// </summary>
internal abstract class SecretCodec
{
    /// <summary>The algorithm name given to OpenSession.</summary>
    public abstract string Algorithm { get; }

    /// <summary>Our half of the session's key exchange, sent as OpenSession's input ("ay"); null sends an empty string.</summary>
    public abstract byte[]? Input { get; }

    /// <summary>Takes the service's answer to OpenSession (its half of the exchange, when there is one).</summary>
    public abstract void Complete(byte[]? output);

    public abstract (byte[] Parameters, byte[] Value) Encode(ReadOnlySpan<byte> secret);

    public abstract byte[] Decode(byte[] parameters, byte[] value);
}
