namespace Orvanta.Platform.Linux.Secrets;

/// <summary>The secret service did not answer, answered with an error, or answered something we cannot use.</summary>
public sealed class SecretServiceException : Exception
{
    public SecretServiceException(string message, Exception? inner = null, bool dismissed = false) : base(message, inner) =>
        Dismissed = dismissed;

    /// <summary>
    /// The service works but the user closed its prompt (or it could not be shown): the keyring stays locked.
    /// Not a reason to stop using the service.
    /// </summary>
    public bool Dismissed { get; }
}
