using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The share panel of a statement picture: "Salvar em Imagens" writes it to the user's pictures folder,
/// "Copiar" puts it on the clipboard, "Abrir pasta" shows the folder. Every outcome is told on the panel
/// to the user: a success closes the panel and a short toast says where the picture went; a failure stays on
/// the panel, said under the picture.
/// </summary>
public sealed class ShareSheet : Component
{
    public const string CopyUnavailable = "Copiar indisponível";
    public const string Hint = "Salve a imagem para enviá-la por um aplicativo de mensagens ou por e-mail, ou copie-a para colar numa conversa.";

    public Element? panel;

    /// <summary>The panel's card: as tall as <see cref="CardHeight"/> when the window has room, shorter (its preview smaller) when not.</summary>
    public RectTransform? card;
    public const float CardHeight = 960;
    public const float ShortestCard = 760;
    public Image? preview;
    public Text? status;
    public Button? copyButton;
    public ShareToast? toast;

    /// <summary>Where pictures are saved; null: "Orvanta" in the user's pictures folder.</summary>
    public string? picturesFolder;

    /// <summary>The environment the pictures folder and the home folder are read from.</summary>
    public Func<string, string?> environment = Environment.GetEnvironmentVariable;

    private byte[]? _picture;
    private string _extension = "png";
    private string? _brokerage;
    private SKImage? _previewImage;

    /// <summary>The sheet of the app's statement screen, if it has one.</summary>
    public static ShareSheet? In(App app) => app.FindAll<ShareSheet>().FirstOrDefault();

    public bool IsOpen => panel?.ActiveSelf == true;

    /// <summary>Where the picture on the sheet was saved; null until it is.</summary>
    public string? SavedPath { get; private set; }

    public string Folder => picturesFolder ?? SharePictureFolder.Resolve(environment);

    /// <summary>Opens the sheet with a checked picture (PNG or JPEG, by <paramref name="extension"/>) of a brokerage's statement.</summary>
    public void Show(byte[] picture, string extension, string? brokerage)
    {
        _picture = picture;
        _extension = extension;
        _brokerage = brokerage;
        SavedPath = null;
        var old = _previewImage;
        _previewImage = SKImage.FromEncodedData(picture);
        if (preview != null) preview.Picture = _previewImage;
        old?.Dispose();
        Say(Hint);
        toast?.Hide(); // an earlier note would cover the panel's foot
        panel?.SetActive(true);
    }

    /// <summary>Tells a failure when there is no picture to show (a download that failed, a capture that could not be made).</summary>
    public void Tell(string message) => toast?.Show(message);

    public void Save()
    {
        if (Write() is { } path) Done(SavedAt(path));
    }

    public void Copy()
    {
        if (_picture == null) return;
        var png = _extension == "png" ? _picture : AsPng(_picture);
        if (png == null)
        {
            Say("Não foi possível copiar a imagem.");
            return;
        }
        App.Services.Clipboard.SetImage(png, (ok, why) =>
        {
            if (ok)
            {
                Done("Imagem copiada para a área de transferência.");
                return;
            }
            if (why == Platform.Input.ImageClipboardCommand.NoProgram || why == Platform.Input.IClipboard.NoPictures)
                copyButton?.Element.Find("Label")?.GetComponent<Text>()?.Content = CopyUnavailable;
            Say(why ?? "Não foi possível copiar a imagem.");
        });
    }

    /// <summary>Shows the pictures folder, saving the picture there first so that it is found in it.</summary>
    public void OpenFolder()
    {
        if (_picture == null) return;
        var saved = Write();
        if (saved == null) return;
        var folder = Path.GetDirectoryName(saved) ?? Folder;
        App.Services.UrlOpener.OpenFolder(folder, (ok, why) =>
        {
            if (ok) Done(SavedAt(saved));
            else Say((why ?? "Não foi possível abrir a pasta.") + " A imagem foi salva em " + Shown(folder) + ".");
        });
    }

    public void Close() => panel?.SetActive(false);

    public override void Update()
    {
        if (card == null || panel?.ActiveSelf != true) return;
        var room = panel.Rect.ScreenRect.Height - 48;
        var height = Math.Clamp(room, ShortestCard, CardHeight);
        if (Math.Abs(card.SizeDelta.Y - height) > 0.5f) card.SizeDelta = new(card.SizeDelta.X, height);
    }

    public override void OnDestroy()
    {
        if (preview != null) preview.Picture = null;
        _previewImage?.Dispose();
    }

    private string Shown(string path) => SharePictureFolder.Display(path, environment);

    /// <summary>
    /// Writes the picture into the pictures folder once (a second press finds it there) and returns its path;
    /// null when there is no picture or the disk refused, which the panel says.
    /// </summary>
    private string? Write()
    {
        if (_picture == null) return null;
        if (SavedPath != null) return SavedPath;
        var day = DateOnly.FromDateTime(App.Time.GetLocalNow().DateTime);
        try
        {
            SavedPath = SharedPictureSaver.Save(Folder, _picture, _brokerage, day, _extension);
            App.Log.Debug("PATH:" + SavedPath);
            return SavedPath;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            App.Log.Error("Imagem do extrato não salva: " + ex.Message);
            Say("Não foi possível salvar a imagem em " + Shown(Folder) + ". Verifique o espaço livre e as permissões da pasta.");
            return null;
        }
    }

    /// <summary>"Imagem salva em ~/Pictures/Orvanta" and the file's name on a line of its own.</summary>
    private string SavedAt(string path) =>
        "Imagem salva em " + Shown(Path.GetDirectoryName(path) ?? path) + "\n" + Path.GetFileName(path);

    /// <summary>A success: the panel closes and the toast tells it.</summary>
    private void Done(string text)
    {
        Say(text);
        Close();
        toast?.Show(text);
    }

    private void Say(string text)
    {
        if (status != null) status.Content = text;
    }

    private static byte[]? AsPng(byte[] picture)
    {
        using var bitmap = SKBitmap.Decode(picture);
        using var data = bitmap?.Encode(SKEncodedImageFormat.Png, 100);
        return data?.ToArray();
    }
}
