using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>The feed's states on screen: loading, failure with a retry, empty, and the list with its show-older control.</summary>
public sealed partial class Notifications
{
    public const string OlderText = "Ver mais antigas";
    public const string OlderLoadingText = "Carregando…";
    public const string OlderFailedText = "Não foi possível carregar. Tentar de novo";
    public const string EmptyText = "Nenhuma notificação por enquanto.";

    public Element? loadingState;
    public Element? emptyState;
    public Element? failedState;
    public Text? failedText;
    public Text? btnOldLabel;

    /// <summary>The room below the rows: the show-older control when it is shown, a margin otherwise.</summary>
    public float footerWithControl = 160;
    public float footerWithout = 40;

    public FeedState State { get; private set; } = FeedState.Loading;

    private void ShowFailure()
    {
        var why = RequestFailures.Message(Db.lastFailure);
        if (failedText != null)
            failedText.Content = string.IsNullOrEmpty(why) ? "Não foi possível carregar as notificações." : why;
        ShowState(FeedState.Failed);
    }

    private void ShowState(FeedState state)
    {
        State = state;
        loadingState?.SetActive(state == FeedState.Loading);
        failedState?.SetActive(state == FeedState.Failed);
        emptyState?.SetActive(state == FeedState.Empty);
        list?.Element.SetActive(state == FeedState.List);
    }

    /// <summary>Rows and states follow the messages now held; ages are counted again.</summary>
    private void Redraw()
    {
        ShowState(Notes.Count == 0 ? FeedState.Empty : FeedState.List);
        ShowOlderState();
        if (list == null) return;
        list.PaddingBottom = btnOld?.ActiveSelf == true ? footerWithControl : footerWithout;
        list.Count = Notes.Count;
        list.Refresh();
    }

    private void ShowOlderState()
    {
        if (btnOldLabel != null)
            btnOldLabel.Content = _loadingOld ? OlderLoadingText : _olderFailed ? OlderFailedText : OlderText;
        if (btnOld?.GetComponent<Button>() is { } button) button.Interactable = !_loadingOld;
    }

    /// <summary>Fills a reused row with the message at <paramref name="index"/>.</summary>
    internal void BindRow(Element row, int index)
    {
        if (row.GetComponent<Note>() is not { } view || index >= Notes.Count) return;
        view.feed = this;
        view.Gera_Notificacao(Notes[index], popupManager, Now);
    }
}
