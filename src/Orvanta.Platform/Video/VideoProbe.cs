/*
 * Runs ffprobe on one input and turns its JSON into a VideoInfo. RunAsync starts the process,
 * drains its output and calls Parse only after exit code 0. Parse takes the first video stream and
 * reads its text fields through Text, Number and Rate, which turn missing or malformed values into
 * null or 0, so one range check can reject them.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Orvanta.Platform.Video;

/// <summary>Reads a video's size, rate and length with ffprobe's JSON output.</summary>
public static class VideoProbe
{
    /// <summary>The video's facts, or null when the input cannot be read or holds no picture.</summary>
    public static async Task<VideoInfo?> RunAsync(FfmpegTools tools, string input, CancellationToken cancel)
    {
        var info = FfmpegTools.StartInfo(tools.Ffprobe, input, [],
            ["-print_format", "json", "-show_entries", "stream=codec_type,width,height,avg_frame_rate,r_frame_rate,nb_frames,duration:format=duration"]);
        using var process = Process.Start(info);
        if (process == null) return null;
        process.StandardInput.Close();
        try
        {
            // Started before stdout is awaited so both pipes drain together; a full stderr pipe
            // would block ffprobe and stdout would never end.
            var stderr = process.StandardError.ReadToEndAsync(cancel);
            var json = await process.StandardOutput.ReadToEndAsync(cancel).ConfigureAwait(false);
            await process.WaitForExitAsync(cancel).ConfigureAwait(false);
            await stderr.ConfigureAwait(false);
            return process.ExitCode == 0 ? Parse(json) : null;
        }
        catch (OperationCanceledException)
        {
            // Cancelling the reads does not end the child process, and disposing it only releases
            // the handle.
            FfmpegTools.Kill(process);
            throw;
        }
    }

    public static VideoInfo? Parse(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (!doc.RootElement.TryGetProperty("streams", out var streams)) return null;
            JsonElement? video = null;
            var audio = false;
            foreach (var s in streams.EnumerateArray())
            {
                var type = Text(s, "codec_type");
                if (type == "video" && video == null) video = s;
                if (type == "audio") audio = true;
            }
            if (video is not { } v) return null;
            var width = v.TryGetProperty("width", out var w) ? w.GetInt32() : 0;
            var height = v.TryGetProperty("height", out var h) ? h.GetInt32() : 0;
            var rate = Rate(Text(v, "avg_frame_rate"));
            if (rate <= 0) rate = Rate(Text(v, "r_frame_rate"));
            // Positive sizes matter later: VideoInfo.OutputSize divides by both.
            if (width <= 0 || height <= 0 || rate <= 0 || rate > 240) return null;
            var frames = Number(Text(v, "nb_frames"));
            // Without a stored count, frames are estimated from the stream's duration, or else the
            // container's: 10.5 s at 30000/1001 gives 314.7, so 315. With no duration either, the
            // count stays 0 and the video is still accepted.
            if (frames <= 0)
            {
                var seconds = Number(Text(v, "duration"));
                if (seconds <= 0 && doc.RootElement.TryGetProperty("format", out var format)) seconds = Number(Text(format, "duration"));
                frames = Math.Round(seconds * rate);
            }
            return new VideoInfo(width, height, rate, (long)Math.Max(0, frames), audio);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private static string? Text(JsonElement e, string name) => e.TryGetProperty(name, out var p) && p.ValueKind == JsonValueKind.String ? p.GetString() : null;

    /// <summary>
    /// Invariant culture keeps "29.97" readable where the system's decimal sign is a comma.
    /// </summary>
    private static double Number(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) ? v : 0;

    /// <summary>
    /// Accepts a fraction or a plain number: "30000/1001" gives about 29.97, while "0/0" gives 0
    /// instead of NaN.
    /// </summary>
    private static double Rate(string? text)
    {
        if (text == null) return 0;
        var slash = text.IndexOf('/', StringComparison.Ordinal);
        if (slash < 0) return Number(text);
        var den = Number(text[(slash + 1)..]);
        return den > 0 ? Number(text[..slash]) / den : 0;
    }
}
