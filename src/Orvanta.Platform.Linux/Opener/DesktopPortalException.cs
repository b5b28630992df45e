namespace Orvanta.Platform.Linux.Opener;

/// <summary>The desktop portal could not take an address: not on the bus, refused it, or did not answer.</summary>
public sealed class DesktopPortalException : Exception
{
    public DesktopPortalException()
    {
    }

    public DesktopPortalException(string message) : base(message)
    {
    }

    public DesktopPortalException(string message, Exception inner) : base(message, inner)
    {
    }
}
