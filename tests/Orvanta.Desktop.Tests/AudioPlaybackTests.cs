namespace Orvanta.Desktop.Tests;

/// <summary>The app's video sound, heard for real: played by the window's audio device into a null sink and recorded.</summary>
public sealed class AudioPlaybackTests
{
    /// <summary>The intro video's sound: a 440 Hz tone for its 4 seconds.</summary>
    private const double IntroSeconds = 4.0;
    private const double IntroPitch = 440;

    [AudioFact]
    public void The_intro_video_is_heard_through_the_sound_device_for_its_length_at_its_pitch()
    {
        using var sink = AudioNullSink.TryStart(out var reason);
        Assert.True(sink != null, reason);
        using var recording = sink.Record();
        using var run = AppRun.Start("""
            wait-for "CORRETORAS" 120
            key Escape
            wait-for "Assistir ao vídeo de apresentação" 60
            click "Assistir ao vídeo de apresentação"
            wait 300000
            quit
            """, new Dictionary<string, string> { ["PULSE_SERVER"] = sink.Server }, "--Automation:Login=52998224725:orvanta2024");

        // The player writes one line when the video has played to its end; a loaded machine may take its time.
        var until = DateTime.UtcNow.AddMinutes(2);
        while (!run.Lines.Any(l => l.Contains("Video ended:", StringComparison.Ordinal)) && DateTime.UtcNow < until) Thread.Sleep(100);
        // What the device still held when the last picture was shown.
        Thread.Sleep(500);
        var signal = new AudioSignal(recording.Stop(), AudioNullSink.Rate, AudioNullSink.Channels);

        Assert.True(run.Lines.Any(l => l.Contains("Video ended:", StringComparison.Ordinal)), "the video did not play to its end\n" + run.Output);
        Assert.DoesNotContain("Failed to initialize playback device", run.Output);
        Assert.True(signal.SoundSeconds > 0, "only silence was recorded: " + signal);
        Assert.True(Math.Abs(signal.SoundSeconds - IntroSeconds) < 0.3, signal.ToString());
        // A sink that stalls (or is fed too seldom) leaves holes in the tone.
        Assert.True(signal.LongestGapSeconds < 0.1, signal.ToString());
        Assert.True(Math.Abs(signal.Frequency - IntroPitch) < 10, signal.ToString());
    }
}
