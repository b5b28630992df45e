using Orvanta.Platform.Input;
using Raylib_cs;

namespace Orvanta.Desktop;

/// <summary>The system clipboard: text through the window library, pictures through the session's clipboard program.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Raylib.GetClipboardText_() ?? "";
    public void SetText(string text) => Raylib.SetClipboardText(text);
    public void SetImage(byte[] png, Action<bool, string?> done) => ImageClipboardCommand.Copy(png, done);
}
