namespace Orvanta;

public sealed partial class ExtratoManager
{
    /// <summary>
    /// The menu's way into the statements: a hierarchy user looking at a statement goes back to the list
    /// (the statement is closed as its close control would), then the screen opens as from its entry point.
    /// </summary>
    public void OpenFromMenu()
    {
        if (StatementOpen && !UserIsBrokerage) CloseStatement();
        OpenExtratoView();
    }

    /// <summary>Back to the menu's home: the statement on show is closed and the list is put away.</summary>
    public void GoHome()
    {
        if (StatementOpen) CloseStatement();
        navigatorPanel?.SetActive(false);
    }

    /// <summary>Shows why the last request failed; <paramref name="retry"/> runs the failed step again.</summary>
    public void ShowFailure(Action? retry)
    {
        if (errorPanel?.GetComponent<FailurePanel>() is { } failure) failure.Show(retry);
        else errorPanel?.SetActive(true);
    }
}
