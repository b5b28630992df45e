/*
 * Ties one channel entry to a row's label and button, and a click passes that entry to the
 * screen's Fama. Create must follow cloning, because OnCloned clears the entry.
 */
using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>One entry of the hall of fame's channel list: it shows the channel and opens its awards.</summary>
public sealed class RankingDrop : Component
{
    public Text? txt;
    public Reconhecimento? manager;
    public ExRankingFama? fama;

    private Button? _wired;

    public void Create(ExRankingFama entry, Reconhecimento screen)
    {
        fama = entry;
        manager = screen;
        if (txt != null) txt.Content = entry.ag ?? "";
        // Remembering the wired button keeps a repeated Create from adding Click twice.
        if (Element.GetComponent<Button>() is { } button && button != _wired)
        {
            button.OnClick += Click;
            _wired = button;
        }
    }

    public void Click()
    {
        if (fama != null) manager?.Fama(fama);
    }

    public override void OnCloned(IReadOnlyDictionary<Element, Element> map)
    {
        // Points the clone at its own label instead of the template's.
        txt = map.Remap(txt);
        fama = null;
        _wired = null;
    }
}
