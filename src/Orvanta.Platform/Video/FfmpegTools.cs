using System.Diagnostics;

namespace Orvanta.Platform.Video;

/// <summary>The ffmpeg and ffprobe programs, started directly (never through a shell) and limited to files and http(s).</summary>
public sealed class FfmpegTools
{
    /// <summary>The only protocols the programs may open: files and http(s) with what https needs underneath.</summary>
    public const string Protocols = "file,http,https,tcp,tls,crypto";

    public FfmpegTools(string ffmpeg, string ffprobe)
    {
        Ffmpeg = ffmpeg;
        Ffprobe = ffprobe;
    }

    public string Ffmpeg { get; }

    public string Ffprobe { get; }

    /// <summary>Both programs from the search path, or null when either is missing.</summary>
    public static FfmpegTools? Find()
    {
        var ffmpeg = OnPath("ffmpeg");
        var ffprobe = OnPath("ffprobe");
        return ffmpeg != null && ffprobe != null ? new FfmpegTools(ffmpeg, ffprobe) : null;
    }

    private static string? OnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>A process of <paramref name="program"/> reading <paramref name="input"/>, with <paramref name="before"/> ahead of the input and <paramref name="after"/> behind it.</summary>
    public static ProcessStartInfo StartInfo(string program, string input, IEnumerable<string> before, IEnumerable<string> after)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add("-hide_banner");
        info.ArgumentList.Add("-loglevel");
        info.ArgumentList.Add("error");
        info.ArgumentList.Add("-protocol_whitelist");
        info.ArgumentList.Add(Protocols);
        foreach (var a in before) info.ArgumentList.Add(a);
        info.ArgumentList.Add("-i");
        info.ArgumentList.Add(input);
        foreach (var a in after) info.ArgumentList.Add(a);
        return info;
    }

    /// <summary>Ends a process and its pipes; nothing is thrown when it has already gone.</summary>
    public static void Kill(Process? process)
    {
        if (process == null) return;
        try
        {
            if (!process.HasExited) process.Kill(true);
        }
        catch (InvalidOperationException) { }
        catch (System.ComponentModel.Win32Exception) { }
        process.Dispose();
    }
}
