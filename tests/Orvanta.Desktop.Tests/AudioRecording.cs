/*
 * Records a sound source by running parec and collecting what it writes. Start launches the
 * process, and a background thread copies its standard output into a memory buffer while the
 * caller polls the buffer's length until the first bytes arrive. Stop kills the process, which
 * ends the stream and with it the thread, then turns the bytes into samples. Both threads use the
 * buffer, so each access takes its lock.
 */
using System.Diagnostics;

namespace Orvanta.Desktop.Tests;

/// <summary>parec writing a PulseAudio source as raw 16-bit PCM; the bytes are collected until <see cref="Stop"/>.</summary>
internal sealed class AudioRecording : IDisposable
{
    private readonly Process _process;
    private readonly MemoryStream _bytes = new();
    private readonly Thread _reader;

    private AudioRecording(Process process)
    {
        _process = process;
        _reader = new Thread(Read) { IsBackground = true, Name = "recording" };
        _reader.Start();
    }

    public static AudioRecording Start(string parec, string server, string source, int rate, int channels)
    {
        var psi = new ProcessStartInfo(parec) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-d", source, "--format=s16le", $"--rate={rate}", $"--channels={channels}", "--raw", "--latency-msec=20" })
            psi.ArgumentList.Add(a);
        psi.Environment["PULSE_SERVER"] = server;
        var process = Process.Start(psi) ?? throw new InvalidOperationException("parec did not start");
        // The error text is dropped, but it must still be read: a full pipe would block parec and
        // stall the recording.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var recording = new AudioRecording(process);
        var until = DateTime.UtcNow.AddSeconds(10);
        while (recording.Length == 0 && !process.HasExited && DateTime.UtcNow < until) Thread.Sleep(20);
        Assert.True(recording.Length > 0, "parec recorded nothing from " + source);
        return recording;
    }

    private long Length
    {
        get { lock (_bytes) return _bytes.Length; }
    }

    private void Read()
    {
        var buffer = new byte[8192];
        var output = _process.StandardOutput.BaseStream;
        try
        {
            int n;
            while ((n = output.Read(buffer, 0, buffer.Length)) > 0)
                lock (_bytes) _bytes.Write(buffer, 0, n);
        }
        catch (IOException) { }
        catch (ObjectDisposedException) { }
    }

    /// <summary>Ends the recording; the samples, channels interleaved.</summary>
    public short[] Stop()
    {
        try { if (!_process.HasExited) _process.Kill(true); } catch (InvalidOperationException) { }
        _process.WaitForExit(5000);
        // With the process gone, the reader takes what is left in the pipe, gets a read of 0 and
        // ends. Waiting for it keeps that tail in the samples.
        _reader.Join(5000);
        lock (_bytes)
        {
            var raw = _bytes.ToArray();
            // Two bytes make one sample, so an odd last byte from a write cut short is dropped:
            // 9601 bytes give 4800 samples.
            var samples = new short[raw.Length / 2];
            Buffer.BlockCopy(raw, 0, samples, 0, samples.Length * 2);
            return samples;
        }
    }

    public void Dispose()
    {
        try { if (!_process.HasExited) _process.Kill(true); } catch (InvalidOperationException) { }
        _process.Dispose();
    }
}
