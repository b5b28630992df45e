namespace Orvanta;

/// <summary>The login screen's warning text, where a refused login shows the server's message.</summary>
public interface ILoginWarning
{
    void ShowWarning(string text);
}
