namespace Orvanta.Platform.Input;

public interface IClipboard
{
    string GetText();
    void SetText(string text);
}
