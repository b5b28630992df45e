namespace Orvanta.Desktop.Tests;

/// <summary>
/// What a recording holds, read in windows of 10 ms: where sound starts and ends, the longest silence inside it
/// (a stall of the player or of its sink), and the pitch of a pure tone from its zero crossings.
/// </summary>
internal sealed class AudioSignal
{
    private const double WindowSeconds = 0.01;

    /// <summary>A window counts as sound above this RMS (of 32767): well over dither, well under any tone played.</summary>
    private const double Threshold = 300;

    public AudioSignal(short[] interleaved, int rate, int channels)
    {
        var left = new short[interleaved.Length / channels];
        for (var i = 0; i < left.Length; i++) left[i] = interleaved[i * channels];
        var window = (int)(rate * WindowSeconds);
        var sounding = new List<int>();
        for (int w = 0, start = 0; start + window <= left.Length; w++, start += window)
        {
            double sum = 0;
            for (var i = start; i < start + window; i++) sum += (double)left[i] * left[i];
            if (Math.Sqrt(sum / window) > Threshold) sounding.Add(w);
        }
        RecordedSeconds = (double)left.Length / rate;
        if (sounding.Count == 0) return;
        SoundSeconds = (sounding[^1] - sounding[0] + 1) * WindowSeconds;
        LongestGapSeconds = sounding.Zip(sounding.Skip(1), (a, b) => (b - a - 1) * WindowSeconds).DefaultIfEmpty(0).Max();
        var from = sounding[0] * window;
        var to = (sounding[^1] + 1) * window;
        var crossings = 0;
        for (var i = from + 1; i < to; i++)
            if (left[i - 1] < 0 != left[i] < 0) crossings++;
        Frequency = crossings / 2.0 / ((to - from) / (double)rate);
    }

    public double RecordedSeconds { get; }

    /// <summary>From the first window with sound to the last; 0 when all is silence.</summary>
    public double SoundSeconds { get; }

    public double LongestGapSeconds { get; }

    public double Frequency { get; }

    public override string ToString() =>
        $"{RecordedSeconds:F2} s recorded, sound over {SoundSeconds:F2} s, longest gap {LongestGapSeconds:F2} s, {Frequency:F0} Hz";
}
