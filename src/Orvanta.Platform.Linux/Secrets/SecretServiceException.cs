namespace Orvanta.Platform.Linux.Secrets;

/// <summary>The secret service did not answer, answered with an error, or answered something we cannot use.</summary>
public sealed class SecretServiceException : Exception
{
    public SecretServiceException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
