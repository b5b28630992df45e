using System.Diagnostics;

namespace Orvanta.Platform.Input;

/// <summary>
/// Copies a PNG picture with the clipboard program the desktop session offers: wl-copy on Wayland, xclip on
/// X11. The program is started directly (no shell) and reads the picture from its standard input.
/// </summary>
public static class ImageClipboardCommand
{
    public const string NoProgram = "Não foi possível copiar: instale o wl-copy (Wayland) ou o xclip (X11) para copiar imagens.";
    public const string Failed = "Não foi possível copiar a imagem para a área de transferência.";

    /// <summary>The program and its arguments for this session; null when the session offers none.</summary>
    public static (string Program, string[] Arguments)? For(Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) && Find("wl-copy", environment) is { } wl)
            return (wl, ["--type", "image/png"]);
        if (!string.IsNullOrEmpty(environment("DISPLAY")) && Find("xclip", environment) is { } xclip)
            return (xclip, ["-selection", "clipboard", "-t", "image/png"]);
        return null;
    }

    /// <summary>Copies the picture; <paramref name="done"/> is posted to the caller's loop.</summary>
    public static void Copy(byte[] png, Action<bool, string?> done)
    {
        var loop = SynchronizationContext.Current;
        void Finish(bool ok, string? why)
        {
            if (loop != null) loop.Post(_ => done(ok, why), null);
            else done(ok, why);
        }
        if (For(Environment.GetEnvironmentVariable) is not { } command)
        {
            Finish(false, NoProgram);
            return;
        }
        _ = Task.Run(async () =>
        {
            try
            {
                var start = new ProcessStartInfo(command.Program) { RedirectStandardInput = true, UseShellExecute = false };
                foreach (var a in command.Arguments) start.ArgumentList.Add(a);
                using var process = Process.Start(start);
                if (process == null)
                {
                    Finish(false, Failed);
                    return;
                }
                await process.StandardInput.BaseStream.WriteAsync(png).ConfigureAwait(false);
                process.StandardInput.Close();
                // Both programs keep serving the selection in a child of their own; the first one ends at once.
                using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(5));
                await process.WaitForExitAsync(wait.Token).ConfigureAwait(false);
                Finish(process.ExitCode == 0, process.ExitCode == 0 ? null : Failed);
            }
            catch (Exception ex) when (ex is IOException or InvalidOperationException or OperationCanceledException
                                           or System.ComponentModel.Win32Exception)
            {
                Finish(false, Failed);
            }
        });
    }

    private static string? Find(string program, Func<string, string?> environment)
    {
        foreach (var dir in (environment("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(dir, program);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
