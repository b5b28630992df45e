namespace Orvanta.Platform.Input;

/// <summary>A clipboard kept in the process, for the headless host.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = "";
    public string GetText() => _text;
    public void SetText(string text) => _text = text;
}
