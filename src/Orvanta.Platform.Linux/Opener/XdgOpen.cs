using System.ComponentModel;
using System.Diagnostics;

namespace Orvanta.Platform.Linux.Opener;

/// <summary>
/// Starts the desktop's opener program (xdg-open) directly, never through a shell: the address is its one and
/// only argument, so spaces, quotes, ";" or "$(...)" in it reach the program as written and are never run.
/// </summary>
internal static class XdgOpen
{
    public const string Program = "xdg-open";

    /// <summary>
    /// Runs <paramref name="program"/> with <paramref name="argument"/>; true when it ended with code 0, or is still
    /// running after <paramref name="wait"/> (some openers stay until the application they started is up).
    /// </summary>
    public static async Task<(bool Ok, string? Error)> RunAsync(string program, string argument, TimeSpan wait)
    {
        var start = new ProcessStartInfo(program)
        {
            ArgumentList = { argument },
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return (false, $"{program} não pôde ser iniciado: {e.Message}");
        }
        if (process == null)
            return (false, $"{program} não pôde ser iniciado");
        using (process)
        {
            process.StandardInput.Close();
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            try
            {
                await process.WaitForExitAsync().WaitAsync(wait).ConfigureAwait(false);
            }
            catch (TimeoutException)
            {
                return (true, null);
            }
            await Task.WhenAll(output, errors).ConfigureAwait(false);
            // What the program printed is not passed on: it may repeat the address, and an address may carry a token.
            return process.ExitCode == 0 ? (true, null) : (false, $"{program} terminou com o código {process.ExitCode}");
        }
    }
}
