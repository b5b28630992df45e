/*
 * Opens one occasional ranking in a shared RankEsporadicos screen. Create gives the button its
 * ranking and target, and the picture loads at once or when the button becomes active.
 */
using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Pictures;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>The button of one occasional ranking: its title picture, opening the ranking's sub-screen.</summary>
public sealed class RankBtnEsporadico : Component
{
    public RemotePicture? img;

    /// <summary>Written over the picture area while the picture is missing.</summary>
    public Text? caption;
    public RankEsporadicos? esporadicos;
    public ExRankingGroup? rank;

    private Button? _wired;

    public void Create(ExRankingGroup group, RankEsporadicos screen)
    {
        rank = group;
        esporadicos = screen;
        // A missing or blank name falls back to a general caption, so the button is never left
        // without words.
        if (caption != null) caption.Content = string.IsNullOrWhiteSpace(group.name) ? "Ranking especial" : group.name;
        // Create may run again on the same button; the check keeps Click attached only once.
        if (Element.GetComponent<Button>() is { } button && button != _wired)
        {
            button.OnClick += Click;
            _wired = button;
        }
        // An inactive button waits for OnEnable, which loads the picture then.
        if (Element.ActiveInHierarchy) Load();
    }

    public void Click()
    {
        if (rank != null) esporadicos?.Create(rank);
    }

    public override void OnEnable() => Load();

    private void Load()
    {
        if (rank == null)
        {
            App.Log.Debug("RankBtnEsporadico: null");
            return;
        }
        img?.Show(rank.img_title);
    }

    public override void OnCloned(IReadOnlyDictionary<Element, Element> map)
    {
        img = map.Remap(img);
        caption = map.Remap(caption);
        // A clone has no ranking until Create, so enabling it before that only writes a debug
        // line.
        rank = null;
        _wired = null;
    }
}
