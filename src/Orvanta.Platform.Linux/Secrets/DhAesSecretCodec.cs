using System.Numerics;
using System.Security.Cryptography;

namespace Orvanta.Platform.Linux.Secrets;

/// <summary>
/// The "dh-ietf1024-sha256-aes128-cbc-pkcs7" session: a Diffie-Hellman exchange over the 1024-bit IETF
/// MODP group gives a shared secret, HKDF-SHA256 (no salt, no info) turns it into an AES-128 key, and each
/// secret is AES-CBC encrypted with PKCS#7 padding under a fresh random IV sent as its parameters.
/// This keeps passwords out of anything that watches the bus (a bus monitor, a debugging proxy).
/// </summary>
internal sealed class DhAesSecretCodec : SecretCodec
{
    public const string Name = "dh-ietf1024-sha256-aes128-cbc-pkcs7";

    private const int PrimeBytes = 128;
    private const int AesKeyBytes = 16;
    private const int IvBytes = 16;

    // The second Oakley group (RFC 2409, section 6.2); its generator is 2.
    private static readonly BigInteger Prime = BigInteger.Parse(
        "00FFFFFFFFFFFFFFFFC90FDAA22168C234C4C6628B80DC1CD129024E088A67CC74020BBEA63B139B22514A08798E3404DD" +
        "EF9519B3CD3A431B302B0A6DF25F14374FE1356D6D51C245E485B576625E7EC6F44C42E9A637ED6B0BFF5CB6F406B7ED" +
        "EE386BFB5A899FA5AE9F24117C4B1FE649286651ECE65381FFFFFFFFFFFFFFFF",
        System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture);

    private readonly BigInteger _private;
    private byte[]? _aesKey;

    public DhAesSecretCodec()
    {
        // A random exponent in [2, p - 2].
        _private = new BigInteger(RandomNumberGenerator.GetBytes(PrimeBytes), isUnsigned: true, isBigEndian: true) % (Prime - 3) + 2;
        Input = ToFixedBytes(BigInteger.ModPow(2, _private, Prime));
    }

    public override string Algorithm => Name;
    public override byte[]? Input { get; }

    public override void Complete(byte[]? output)
    {
        if (output is not { Length: > 0 and <= PrimeBytes })
            throw new SecretServiceException("the service sent no usable public key");
        var peer = new BigInteger(output, isUnsigned: true, isBigEndian: true);
        if (peer <= 1 || peer >= Prime - 1)
            throw new SecretServiceException("the service sent no usable public key");
        var shared = ToFixedBytes(BigInteger.ModPow(peer, _private, Prime));
        try
        {
            _aesKey = HKDF.DeriveKey(HashAlgorithmName.SHA256, shared, AesKeyBytes, salt: [], info: []);
        }
        finally
        {
            CryptographicOperations.ZeroMemory(shared);
        }
    }

    public override (byte[] Parameters, byte[] Value) Encode(ReadOnlySpan<byte> secret)
    {
        var iv = RandomNumberGenerator.GetBytes(IvBytes);
        using var aes = NewAes();
        return (iv, aes.EncryptCbc(secret, iv, PaddingMode.PKCS7));
    }

    public override byte[] Decode(byte[] parameters, byte[] value)
    {
        if (parameters.Length != IvBytes)
            throw new SecretServiceException("a secret came without its IV");
        using var aes = NewAes();
        try
        {
            return aes.DecryptCbc(value, parameters, PaddingMode.PKCS7);
        }
        catch (CryptographicException e)
        {
            throw new SecretServiceException("a secret could not be decrypted", e);
        }
    }

    private Aes NewAes()
    {
        var aes = Aes.Create();
        aes.Key = _aesKey ?? throw new InvalidOperationException("the session's key exchange has not completed");
        return aes;
    }

    /// <summary>Big-endian, left-padded with zeros to the prime's length, as both ends expect.</summary>
    private static byte[] ToFixedBytes(BigInteger value)
    {
        var bytes = value.ToByteArray(isUnsigned: true, isBigEndian: true);
        if (bytes.Length == PrimeBytes)
            return bytes;
        var padded = new byte[PrimeBytes];
        bytes.CopyTo(padded, PrimeBytes - bytes.Length);
        return padded;
    }
}
