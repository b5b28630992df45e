namespace Orvanta.Platform.Push;

/// <summary>
/// The push service refused or failed a call. The message names the call and the status only: never a body,
/// a token or a device secret.
/// </summary>
public sealed class PushServiceException : Exception
{
    public PushServiceException()
    {
    }

    public PushServiceException(string message) : base(message)
    {
    }

    public PushServiceException(string message, Exception inner) : base(message, inner)
    {
    }

    public PushServiceException(string message, int status, bool deviceUnknown = false) : base(message)
    {
        Status = status;
        DeviceUnknown = deviceUnknown;
    }

    /// <summary>The HTTP status of the refusal; 0 when none came.</summary>
    public int Status { get; }

    /// <summary>The service no longer knows the device (or its secret): register again.</summary>
    public bool DeviceUnknown { get; }
}
