using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// Opening a brokerage's statement. Only the newest tap counts: every fetch carries a turn number and an answer
/// of an older turn (or one arriving after the user left the statement) is dropped; a second tap on the brokerage
/// being fetched starts nothing.
/// </summary>
public sealed partial class ExpertsManager
{
    /// <summary>The place of the statement: the brokerage's name and the loading or failure state.</summary>
    public Element? ExtratoScreen;
    public Text? ExtratoName;
    public Text? ExtratoState;
    public Button? ExtratoRetry;

    /// <summary>The statement screen, filled from the store's <c>expertExtrato</c> once the fetch succeeded.</summary>
    public ExpertsStatement? statement;

    private int _statementTurn;
    private int? _fetching;
    private (int Id, string Name) _lastAsked;

    /// <summary>The brokerage whose statement is on show or coming; null when none.</summary>
    public int? StatementFor { get; private set; }

    /// <summary>How many statement fetches this home started.</summary>
    public int StatementFetches { get; private set; }

    /// <summary>Fetches brokerage <paramref name="userId"/>'s statement and shows it when it comes.</summary>
    public void OpenStatement(int userId, string name)
    {
        if (_fetching == userId) return;
        var turn = ++_statementTurn;
        _fetching = userId;
        _lastAsked = (userId, name);
        StatementFor = userId;
        StatementFetches++;
        ShowHolder(name, "Carregando extrato…", retry: false);
        Db.ExGetExtrato(ok =>
        {
            if (turn != _statementTurn) return;
            _fetching = null;
            ShowExtrato(ok);
        }, userId);
    }

    /// <summary>
    /// The fetch's completion: the statement screen fills itself from the store's <c>expertExtrato</c> and
    /// comes over the loading place; a failure stays on that place with the reason and a retry.
    /// </summary>
    public void ShowExtrato(bool success)
    {
        if (success && statement != null)
        {
            ExtratoScreen?.SetActive(false);
            statement.ShowExtrato(true);
            return;
        }
        var why = RequestFailures.Message(Db.lastFailure);
        ShowHolder(_lastAsked.Name, string.IsNullOrEmpty(why) ? "Não foi possível carregar o extrato." : why, retry: true);
    }

    /// <summary>Asks again for the statement that failed.</summary>
    public void RetryStatement() => OpenStatement(_lastAsked.Id, _lastAsked.Name);

    /// <summary>Leaves the statement; an answer still on its way is dropped.</summary>
    public void CloseStatement()
    {
        _statementTurn++;
        _fetching = null;
        StatementFor = null;
        ExtratoScreen?.SetActive(false);
        statement?.Element.SetActive(false);
    }

    private void ShowHolder(string name, string state, bool retry)
    {
        ExtratoScreen?.SetActive(true);
        if (ExtratoName != null) ExtratoName.Content = name;
        if (ExtratoState != null) ExtratoState.Content = state;
        ExtratoRetry?.Element.SetActive(retry);
    }
}
