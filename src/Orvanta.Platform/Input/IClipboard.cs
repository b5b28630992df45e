namespace Orvanta.Platform.Input;

public interface IClipboard
{
    /// <summary>What a clipboard that holds only text says when asked to take a picture.</summary>
    const string NoPictures = "Não foi possível copiar: esta área de transferência não aceita imagens.";

    string GetText();
    void SetText(string text);

    /// <summary>
    /// Puts a PNG picture on the clipboard. <paramref name="done"/> runs on the caller's loop with true once the
    /// picture is there, or false with a pt-BR reason.
    /// </summary>
    void SetImage(byte[] png, Action<bool, string?> done) => done(false, NoPictures);
}
