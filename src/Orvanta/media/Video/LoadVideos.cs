/*
 * Fetches the logged-in user's group video, keeps it in the data folder and plays it in a panel
 * through a single player. PlayVideo picks the file by group name; a stored file goes straight to
 * playVideo, otherwise downloadData fetches it, writes a ".part" file and asks the player to
 * prepare it. While _checking and _target are set, that check is pending: OnPrepared then renames
 * the file and plays it, whereas OnError deletes it. A non-null _download makes Update refresh the
 * progress display. Release ends a pending download or check when the panel hides or the component
 * is destroyed.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Video;
using Orvanta.Platform.Web;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The group video: downloaded once into the data folder, with its progress shown, and played from there.
/// A download lands in a temporary file that becomes the video only once it has arrived whole and the player
/// has opened it, so a cut or damaged download is never kept or played.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "A component ends in OnDestroy, which cancels its download.")]
public sealed class LoadVideos : Component
{
    public const string NoVideo = "Não há vídeo para o seu grupo.";
    public const string DownloadFailed = "Não foi possível baixar o vídeo. Verifique sua conexão e tente de novo.";
    public const string Damaged = "O vídeo recebido está incompleto ou danificado. Tente de novo.";
    public const string SaveFailed = "Não foi possível guardar o vídeo neste computador.";
    private const long LargestVideo = 512L * 1024 * 1024;

    /// <summary>
    /// PlayVideo puts this directly before the file name, so a value set here must end with its own
    /// separator.
    /// </summary>
    public string path = "";
    public VideoPanel? videoPanel;
    public IVideoPlayer? video;
    public Image? progress;

    private readonly DownloadProgress _progress = new();
    private CancellationTokenSource? _download;
    /// <summary>
    /// Temporary file awaiting the player's verdict; it is set and cleared together with _target
    /// and is null during ordinary playback.
    /// </summary>
    private string? _checking;
    private string? _target;
    private float _loggedProgress = -1;

    public override void OnAwake()
    {
        if (path.Length == 0) path = VideoSettings.GroupFolder(App.Services);
        video = App.Services.Video.Create();
        video.Prepared += OnPrepared;
        video.ErrorReceived += OnError;
        if (videoPanel == null) return;
        if (videoPanel.view != null) videoPanel.view.Player = video;
        if (videoPanel.Element.GetComponent<CloseVideoAuto>() is { } auto) auto.video = video;
        videoPanel.Hidden += Release;
    }

    /// <summary>Shows the panel and plays the user's group video, downloading it first when it is not on this computer.</summary>
    public void PlayVideo()
    {
        if (videoPanel == null) return;
        // A missing database, login or group gives null here, which KnownGroup passes on as null,
        // so the panel shows NoVideo.
        var group = Database.Instance(App)?.userData?.user?.group_zu;
        var known = GroupVideoFiles.KnownGroup(group);
        videoPanel.Show(known == null ? "Vídeo do programa" : "Vídeo do " + MenuHomeBuilder.ProgrammeName(Group(known)));
        if (known == null)
        {
            Log.Debug("No group video for the group " + (group ?? "(none)"));
            videoPanel.ShowStatus(NoVideo, null);
            return;
        }
        downloadAndPlayVideo(path + known + ".mp4", GroupVideoFiles.FileName(known)!, false);
    }

    public void StopVideo() => videoPanel?.Element.SetActive(false);

    /// <summary>
    /// Hands a stored file to playVideo without using videoUrl, unless overwriteVideo is set; a
    /// repeated download leaves the old file in place until the new one has passed the player's
    /// check.
    /// </summary>
    public void downloadAndPlayVideo(string videoUrl, string saveFileName, bool overwriteVideo)
    {
        var target = Path.Combine(App.Services.DataDir, saveFileName);
        if (File.Exists(target) && !overwriteVideo)
        {
            Log.Debug("Video already exist. Playing it now");
            playVideo(target);
            return;
        }
        Log.Debug(File.Exists(target) ? "Video already exist but we are Re-downloading it" : "Video Does not exist. Downloading video");
        _ = downloadData(videoUrl, target);
    }

    private async Task downloadData(string videoUrl, string target)
    {
        _download?.Cancel();
        _download?.Dispose();
        // The local copy lets this call recognise its own cancellation after a newer call has
        // replaced the field.
        var cancel = _download = new CancellationTokenSource();
        _progress.Value = 0;
        _loggedProgress = -1;
        videoPanel?.ShowProgress(0);
        var request = new WebRequest(RequestKind.Get, videoUrl) { MaxResponseBytes = LargestVideo };
        WebResponse response;
        try { response = await App.Services.Web.DownloadAsync(request, _progress, cancel.Token); }
        catch (OperationCanceledException) { return; }
        // A cancel can land after the response is complete; whoever cancelled has already dealt
        // with the field, so this call must leave it alone.
        if (cancel.IsCancellationRequested) return;
        _download = null;
        cancel.Dispose();
        if (response.Failed)
        {
            Log.Error("Error while downloading Video: " + response.ErrorText);
            videoPanel?.ShowStatus(DownloadFailed, PlayVideo);
            return;
        }
        // Clearing _download stopped Update from polling, so the last value is drawn once here.
        ShowDownloadProgress();
        Log.Debug("Video Downloaded");
        var temp = target + ".part";
        if (!saveVideoFile(temp, response.Bytes))
        {
            videoPanel?.ShowStatus(SaveFailed, PlayVideo);
            return;
        }
        // The player opening the file is the check that it is a whole video; it becomes the group video then.
        _checking = temp;
        // Both fields must be set before Prepare: without them OnPrepared ignores the event, and
        // OnError shows the player's message instead of Damaged.
        _target = target;
        videoPanel?.ShowStatus("Verificando o vídeo…", null);
        video!.Stop();
        video.Url = temp;
        video.Prepare();
    }

    /// <summary>
    /// Create mode truncates a leftover from an earlier try, and the using block closes the file
    /// before the player is asked to open it. A failed write removes the partial file and returns
    /// false.
    /// </summary>
    public bool saveVideoFile(string saveDir, byte[] vidData)
    {
        try
        {
            using (var stream = new FileStream(saveDir, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(vidData);
                stream.Flush(flushToDisk: true);
            }
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Error while saving Video File: " + ex.Message);
            TryDelete(saveDir);
            return false;
        }
    }

    public void playVideo(string filePath)
    {
        // From any other scene this only loads the menu; the video is not started.
        if (App.Scenes.Current?.Name != SceneNames.Menu)
        {
            App.Scenes.Load(SceneNames.Menu);
            return;
        }
        videoPanel?.Show(videoPanel.title?.Content ?? "");
        video!.Stop();
        video.Url = filePath;
        video.Play();
    }

    public override void Update()
    {
        if (_download != null) ShowDownloadProgress();
    }

    private void ShowDownloadProgress()
    {
        var value = _progress.Value;
        if (progress != null) progress.FillAmount = value;
        videoPanel?.ShowProgress(value);
        // One line for each tenth, not one for every frame of a long download.
        var tenth = MathF.Floor(value * 10) / 10;
        // The value is rounded down to a tenth: 0.37 gives 0.3, logged if the last line was 0.2,
        // and 0.39 then adds nothing. Starting from -1 lets 0.0 through.
        if (tenth > _loggedProgress)
        {
            _loggedProgress = tenth;
            Log.Debug("Downloading: " + tenth.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private void OnPrepared(IVideoPlayer player)
    {
        if (_checking is not { } temp || _target is not { } target) return;
        // Cleared before playVideo reuses the player, so that a further Prepared event cannot move
        // the file again.
        _checking = _target = null;
        player.Stop();
        // Both names lie in the same folder, so this is a rename that replaces any older video.
        try { File.Move(temp, target, overwrite: true); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Error while saving Video File: " + ex.Message);
            TryDelete(temp);
            videoPanel?.ShowStatus(SaveFailed, PlayVideo);
            return;
        }
        Log.Debug("Video Downloaded to: " + target.Replace('/', '\\'));
        playVideo(target);
    }

    private void OnError(IVideoPlayer player, string message)
    {
        // A pending check means the failing file is the fresh download, so any older video under
        // the target name is kept.
        if (_checking is { } temp)
        {
            _checking = _target = null;
            TryDelete(temp);
            videoPanel?.ShowStatus(Damaged, PlayVideo);
            return;
        }
        // A kept video that no longer opens is dropped, so that the next try downloads it again.
        if (player.Url is { } kept && kept.StartsWith(App.Services.DataDir, StringComparison.Ordinal)) TryDelete(kept);
        videoPanel?.ShowStatus(message, PlayVideo);
    }

    /// <summary>
    /// Runs on hiding and again from OnDestroy, so each step tolerates having been done already.
    /// </summary>
    private void Release()
    {
        _download?.Cancel();
        _download?.Dispose();
        _download = null;
        if (_checking is { } temp) TryDelete(temp);
        _checking = _target = null;
        video?.Stop();
    }

    public override void OnDestroy()
    {
        // Release still stops the player, so disposing it has to come second.
        Release();
        video?.Dispose();
    }

    /// <summary>
    /// The last arm serves "special"; a name added to GroupVideoFiles needs its own arm here, or
    /// its panel would carry the special group's title.
    /// </summary>
    private static LayoutManager.GroupId Group(string known) => known switch
    {
        "private" => LayoutManager.GroupId.Private,
        "exclusive" => LayoutManager.GroupId.Exclusive,
        _ => LayoutManager.GroupId.Special,
    };

    /// <summary>
    /// Best effort: a missing file is no error for File.Delete, and a locked or protected one
    /// simply stays.
    /// </summary>
    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The download's progress as the bytes arrive, read once a frame.</summary>
    private sealed class DownloadProgress : IProgress<float>
    {
        private float _value;

        public float Value
        {
            // Volatile access lets Report run on a different thread from the frame that reads the
            // value, without a lock.
            get => Volatile.Read(ref _value);
            set => Volatile.Write(ref _value, value);
        }

        public void Report(float value) => Value = value;
    }
}
