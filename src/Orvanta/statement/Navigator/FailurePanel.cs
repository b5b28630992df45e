using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The navigator's error panel: says why the last request failed (the session store's
/// <see cref="Database.lastFailure"/>), with "Tentar de novo" when the failed step can be run again and
/// "Voltar" to close it and stay where the user was.
/// </summary>
public sealed class FailurePanel : Component
{
    /// <summary>Said when the store recorded no reason.</summary>
    public const string Fallback = "Não foi possível concluir. Tente novamente.";

    public Text? message;
    public Button? retryButton;

    private Action? _retry;
    private bool _prepared;

    /// <summary>Whether "Tentar de novo" is offered.</summary>
    public bool CanRetry => _retry != null;

    /// <summary>Shows the panel for the last failure; <paramref name="retry"/> runs the failed step again.</summary>
    public void Show(Action? retry)
    {
        _retry = retry;
        _prepared = true;
        Element.SetActive(true);
        _prepared = false;
        Fill();
    }

    // Shown without Show (by a screen that only switches the panel on): the reason, without a retry.
    public override void OnEnable()
    {
        if (!_prepared) _retry = null;
        Fill();
    }

    public void Retry()
    {
        var retry = _retry;
        Close();
        retry?.Invoke();
    }

    public void Close()
    {
        _retry = null;
        Element.SetActive(false);
    }

    private void Fill()
    {
        var text = Database.Instance(App) is { } db ? RequestFailures.Message(db.lastFailure) : "";
        if (message != null) message.Content = string.IsNullOrEmpty(text) ? Fallback : text;
        retryButton?.Element.SetActive(_retry != null);
    }
}
