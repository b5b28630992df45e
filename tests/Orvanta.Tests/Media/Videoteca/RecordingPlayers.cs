using Orvanta.Platform.Device;
using Orvanta.Platform.Video;

namespace Orvanta.Tests.Media.Videoteca;

/// <summary>Hands out recording players, in the order they are made (the panel's first, then the full-screen one).</summary>
public sealed class RecordingPlayers : IVideoPlayers
{
    public List<RecordingVideoPlayer> Made { get; } = [];

    public IVideoPlayer Create()
    {
        var player = new RecordingVideoPlayer();
        Made.Add(player);
        return player;
    }
}

/// <summary>An opener that takes every address and writes it down.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public void Open(string address, Action<bool, string?>? done = null)
    {
        Opened.Add(address);
        done?.Invoke(true, null);
    }

    public void OpenFolder(string path, Action<bool, string?>? done = null) => done?.Invoke(false, "not here");
}
