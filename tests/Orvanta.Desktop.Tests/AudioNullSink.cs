using System.Diagnostics;

namespace Orvanta.Desktop.Tests;

/// <summary>
/// A PulseAudio server of the test's own, in a fresh folder, whose one output is a null sink: what an app plays
/// there can be recorded from the sink's monitor. A machine without a sound card hears nothing, but the app's
/// sound goes through the same client library and server as on a desktop.
/// </summary>
internal sealed class AudioNullSink : IDisposable
{
    public const string SinkName = "orvanta_test";
    public const int Rate = 48000;
    public const int Channels = 2;
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(15);
    private readonly Process _server;
    private readonly DirectoryInfo _dir;

    private AudioNullSink(Process server, DirectoryInfo dir)
    {
        _server = server;
        _dir = dir;
    }

    /// <summary>The address a client is given in PULSE_SERVER.</summary>
    public string Server => "unix:" + Socket(_dir);

    /// <summary>The programs this needs, or why they are missing.</summary>
    public static string? MissingPrograms()
    {
        foreach (var (program, package) in new[] { ("pulseaudio", "pulseaudio"), ("parec", "pulseaudio-utils") })
            if (OnPath(program) == null) return program + " is not installed: the sound cannot be recorded here (apt-get install " + package + ")";
        return null;
    }

    /// <summary>A running server, or null with the reason it could not start.</summary>
    public static AudioNullSink? TryStart(out string reason)
    {
        if (MissingPrograms() is { } missing)
        {
            reason = missing;
            return null;
        }
        var dir = Directory.CreateTempSubdirectory("orvanta-sound-");
        var psi = new ProcessStartInfo(OnPath("pulseaudio")!) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[]
                 {
                     "--daemonize=no", "--exit-idle-time=-1", "-n", "--disable-shm=yes", "--use-pid-file=no",
                     $"--load=module-null-sink sink_name={SinkName} rate={Rate} channels={Channels}",
                     $"--load=module-native-protocol-unix socket={Socket(dir)} auth-anonymous=1",
                 })
            psi.ArgumentList.Add(a);
        // Everything the server keeps (its cookie, its state) stays in the test's folder.
        psi.Environment["HOME"] = dir.FullName;
        psi.Environment["XDG_RUNTIME_DIR"] = dir.FullName;
        psi.Environment["XDG_CONFIG_HOME"] = dir.FullName;
        var server = Process.Start(psi) ?? throw new InvalidOperationException("pulseaudio did not start");
        var errors = new List<string>();
        server.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.Add(e.Data); };
        server.OutputDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var until = DateTime.UtcNow + StartLimit;
        while (!File.Exists(Socket(dir)) && !server.HasExited && DateTime.UtcNow < until) Thread.Sleep(50);
        if (File.Exists(Socket(dir)) && !server.HasExited)
        {
            reason = "";
            return new AudioNullSink(server, dir);
        }
        try { if (!server.HasExited) server.Kill(true); } catch (InvalidOperationException) { }
        server.WaitForExit(5000);
        lock (errors) reason = "pulseaudio did not start a null sink: " + string.Join(" | ", errors.TakeLast(4));
        server.Dispose();
        dir.Delete(true);
        return null;
    }

    /// <summary>Starts recording the sink's monitor; returns once sound (silence, at first) is coming in.</summary>
    public AudioRecording Record() => AudioRecording.Start(OnPath("parec")!, Server, SinkName + ".monitor", Rate, Channels);

    private static string Socket(DirectoryInfo dir) => Path.Combine(dir.FullName, "native");

    private static string? OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);

    public void Dispose()
    {
        try { if (!_server.HasExited) _server.Kill(true); } catch (InvalidOperationException) { }
        _server.WaitForExit(5000);
        _server.Dispose();
        try { _dir.Delete(true); } catch (IOException) { }
    }
}
