using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The start screen's first job: the target set bundled with the app is copied into the data folder, where the
/// camera's recognition reads it, before the next scene opens. Files already there are kept unless
/// <see cref="replacefiles"/> is set. Copying runs away from the main loop and lands each file whole (a copy cut
/// short never counts as done); a file that cannot be copied is logged and shown, and the app goes on.
/// </summary>
public sealed class AndroidExpansionPackFix : Component
{
    /// <summary>How long the screen stays after files were copied, so the last line can be read.</summary>
    public const double SettleSeconds = 1;

    public string nextScene = SceneNames.Login;
    public Text? textMessage;

    /// <summary>The line of the file being copied or of the one that failed.</summary>
    public Text? detailMessage;

    /// <summary>The build carries a target set to copy; without it the next scene opens at once.</summary>
    public bool isSplitForAndroidPack = true;

    /// <summary>The target set's files, relative to the bundled assets and to the data folder; empty takes the settings.</summary>
    public List<string> paths = [];

    /// <summary>The bundled files were found and copying has started.</summary>
    public bool obbisok;

    /// <summary>The next scene is being opened.</summary>
    public bool loading;

    public bool replacefiles;

    /// <summary>The folder of the files bundled with the app.</summary>
    public string streamingAssets = ArSettings.StreamingAssets;

    private bool _failed;

    public override void OnStart()
    {
        if (!isSplitForAndroidPack)
        {
            StartApp();
            return;
        }
        if (paths.Count == 0) paths = ArSettings.DatabaseFiles(App.Services);
        obbisok = true;
        var copies = new List<(string From, string To, string Name)>();
        foreach (var relative in paths)
        {
            var to = Path.Combine(App.Services.DataDir, relative);
            if (File.Exists(to) && !replacefiles) continue;
            var from = Path.Combine(streamingAssets, relative);
            if (!File.Exists(from))
            {
                Failed(relative, from, "o arquivo não está na instalação");
                continue;
            }
            copies.Add((from, to, relative));
        }
        if (copies.Count == 0) StartApp();
        else _ = CopyAll(copies);
    }

    public override void Update()
    {
        if (textMessage != null) textMessage.Content = obbisok ? ArTexts.LoadingResources : ArTexts.InstallError;
    }

    private async Task CopyAll(List<(string From, string To, string Name)> copies)
    {
        var copied = 0;
        foreach (var (from, to, name) in copies)
        {
            Show("Extraindo " + name + " para a pasta de dados");
            Log.Debug("Extracting " + name + " to " + App.Services.DataDir);
            var error = await Task.Run(() => Copy(from, to));
            if (error == null) copied++;
            else Failed(name, from, error);
        }
        if (copied > 0) Invoke(SettleSeconds, StartApp);
        else StartApp();
    }

    /// <summary>Copies beside the destination first, then renames, so a half-written file is never taken as the set.</summary>
    private static string? Copy(string from, string to)
    {
        var part = to + ".part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(from, part, overwrite: true);
            File.Move(part, to, overwrite: true);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(part); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return ex.Message;
        }
    }

    private void Failed(string name, string from, string error)
    {
        Log.Error("Could not copy " + name + ": " + error + " (" + from + ")");
        Show("Não foi possível copiar " + name + ": " + error);
        _failed = true;
    }

    /// <summary>Shows a progress line; once a file has failed, its line stays instead.</summary>
    private void Show(string line)
    {
        if (detailMessage != null && !_failed) detailMessage.Content = line;
    }

    private void StartApp()
    {
        if (loading) return;
        loading = true;
        App.Scenes.Load(nextScene);
    }
}
