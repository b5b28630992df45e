using Orvanta.Platform.Core;
using Orvanta.Platform.Logging;

namespace Orvanta.Platform.Video;

/// <summary>
/// Makes players over the ffmpeg program. <see cref="Attach"/> gives them the app's frame clock: a holder
/// that lives across scenes moves every open player once a frame, and the players' threads wake the main
/// loop when a picture or an answer is ready.
/// </summary>
public sealed class FfmpegVideoPlayers : IVideoPlayers
{
    private readonly FfmpegTools _tools;
    private readonly Func<IAudioSink> _audio;
    private readonly List<FfmpegVideoPlayer> _players = [];
    private App? _app;

    public FfmpegVideoPlayers(FfmpegTools tools, Func<IAudioSink>? audio = null, Log? log = null)
    {
        _tools = tools;
        _audio = audio ?? (() => new SilentAudioSink());
        Log = log;
    }

    public Log? Log { get; }

    /// <summary>Players over the programs on the search path, or null when ffmpeg is not installed.</summary>
    public static FfmpegVideoPlayers? TryCreate(Func<IAudioSink>? audio = null, Log? log = null) =>
        FfmpegTools.Find() is { } tools ? new FfmpegVideoPlayers(tools, audio, log) : null;

    public IVideoPlayer Create() => CreatePlayer();

    public FfmpegVideoPlayer CreatePlayer()
    {
        var player = new FfmpegVideoPlayer(_tools, _audio(), Wake, Forget, Log, () => _app?.Services.ScreenSaver);
        lock (_players) _players.Add(player);
        return player;
    }

    /// <summary>Moves the players with <paramref name="app"/>'s frames.</summary>
    public void Attach(App app)
    {
        _app = app;
        var holder = new Element("VideoPlayers");
        holder.AddComponent(new VideoPump(this));
        app.DontDestroyOnLoad(holder);
    }

    internal void Tick(App app)
    {
        FfmpegVideoPlayer[] players;
        lock (_players) players = [.. _players];
        double? next = null;
        foreach (var p in players)
        {
            // A new picture marks the views that show it (FrameShown); between pictures the window sleeps until
            // the next one is due.
            p.Tick(app.Clock.Time);
            if (p.NextTickIn is { } due) next = Math.Min(next ?? due, due);
        }
        _nextTick?.Cancel();
        _nextTick = next is { } seconds ? app.Scheduler.AddDelayed(seconds, static () => { }) : null;
    }

    private TimerHandle? _nextTick;

    private void Wake() => _app?.MainLoop.Post(static _ => { }, null);

    private void Forget(FfmpegVideoPlayer player)
    {
        lock (_players) _players.Remove(player);
    }

    private sealed class VideoPump(FfmpegVideoPlayers players) : Component
    {
        public override void Update() => players.Tick(App);
    }
}
