namespace Orvanta.Platform.Storage;

/// <summary>What a secure store knows about one key.</summary>
public enum SecretState
{
    /// <summary>The key holds a value.</summary>
    Found,

    /// <summary>Nothing is stored under the key.</summary>
    Missing,

    /// <summary>
    /// A value may be stored but cannot be read now: the store is damaged, locked, or its service has gone.
    /// Callers must not treat this as "no password": a login must not start with an empty one.
    /// </summary>
    Unreadable,
}

/// <summary>The answer of <see cref="ISecureStore.Read"/>: the state and, when found, the value.</summary>
public readonly record struct SecretRead(SecretState State, string? Value)
{
    public static SecretRead Missing => new(SecretState.Missing, null);
    public static SecretRead Unreadable => new(SecretState.Unreadable, null);
    public static SecretRead Found(string value) => new(SecretState.Found, value);

    public bool IsFound => State == SecretState.Found;
    public bool IsUnreadable => State == SecretState.Unreadable;
}
