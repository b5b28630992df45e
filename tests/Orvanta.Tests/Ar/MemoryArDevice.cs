using Orvanta.Platform.Ar;

namespace Orvanta.Tests.Ar;

/// <summary>An AR device held by the test: it opens <see cref="MemoryArSession"/>s whose pictures and news the test makes.</summary>
public sealed class MemoryArDevice : IArDevice
{
    public string? Unavailable { get; set; }

    /// <summary>When set, the camera "fails" with this text and the session runs on its file source, if one is named.</summary>
    public string? CameraFailure { get; set; }

    public List<MemoryArSession> Sessions { get; } = [];

    public MemoryArSession Last => Sessions[^1];

    public IArSession Start(ArSessionOptions options)
    {
        if (Unavailable != null) throw new InvalidOperationException(Unavailable);
        var session = new MemoryArSession(options, CameraFailure);
        Sessions.Add(session);
        return session;
    }
}
