using System.Diagnostics;

namespace Orvanta.Platform.Linux.Tests;

/// <summary>
/// A private session bus for one test: a dbus-daemon of its own, listening on a socket in a fresh folder,
/// with no service activation (nothing starts on it unless the test starts it). Stopped on dispose.
/// </summary>
public sealed class SessionBus : IDisposable
{
    private readonly Process _daemon;

    public SessionBus()
    {
        Folder = Directory.CreateTempSubdirectory("orvanta-bus-").FullName;
        var config = Path.Combine(Folder, "bus.conf");
        File.WriteAllText(config, $"""
            <!DOCTYPE busconfig PUBLIC "-//freedesktop//DTD D-Bus Bus Configuration 1.0//EN"
             "http://www.freedesktop.org/standards/dbus/1.0/busconfig.dtd">
            <busconfig>
              <type>session</type>
              <listen>unix:dir={Folder}</listen>
              <auth>EXTERNAL</auth>
              <policy context="default">
                <allow send_destination="*" eavesdrop="true"/>
                <allow eavesdrop="true"/>
                <allow own="*"/>
              </policy>
            </busconfig>
            """);
        var start = new ProcessStartInfo(DaemonPath ?? throw new InvalidOperationException("dbus-daemon is not installed"))
        {
            ArgumentList = { "--config-file=" + config, "--nofork", "--print-address=1" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        _daemon = Process.Start(start) ?? throw new InvalidOperationException("dbus-daemon did not start");
        _daemon.ErrorDataReceived += (_, _) => { };
        _daemon.BeginErrorReadLine();
        var address = _daemon.StandardOutput.ReadLineAsync();
        if (!address.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrWhiteSpace(address.Result))
        {
            Dispose();
            throw new InvalidOperationException("dbus-daemon gave no address");
        }
        Address = address.Result.Trim();
    }

    /// <summary>The bus's address, for clients and for services started on it.</summary>
    public string Address { get; }

    /// <summary>A folder private to this bus, for the socket and for the files of services started on it.</summary>
    public string Folder { get; }

    /// <summary>The dbus-daemon program, or null when it is not installed.</summary>
    public static string? DaemonPath { get; } = FindProgram("dbus-daemon");

    public static string? FindProgram(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin")
        .Split(':', StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, name))
        .FirstOrDefault(File.Exists);

    public void Dispose()
    {
        try
        {
            if (!_daemon.HasExited)
                _daemon.Kill();
            _daemon.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }
        _daemon.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
