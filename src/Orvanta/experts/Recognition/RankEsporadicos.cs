using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Pictures;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The sub-screen of one occasional ranking: its title and badge pictures, a line in its colour and its
/// rows with the position in that colour. It keeps the last ranking shown until the next <see cref="Create"/>.
/// </summary>
public sealed class RankEsporadicos : Component
{
    /// <summary>The colour of a ranking whose colour is missing or too short to read.</summary>
    public static readonly SKColor DefaultColor = new(42, 124, 176);

    public RemotePicture? title;
    public RemotePicture? badge;
    public Image? line;
    public RankingList? container;
    public ExRankingGroup? rank;

    /// <summary>The rows now shown.</summary>
    public List<ExRankingItem> itens => container?.itens ?? [];

    /// <summary>The group's colour: bytes 0, 1 and 2 as red, green and blue, opaque; the default when there are fewer.</summary>
    public static SKColor ColorOf(ExRankingGroup? group) =>
        group?.color is { Length: >= 3 } c ? new SKColor(c[0], c[1], c[2]) : DefaultColor;

    public void Create(ExRankingGroup group)
    {
        rank = group;
        var color = ColorOf(group);
        if (container != null)
        {
            container.fill = (row, entry) =>
                row.CreateConsultor(entry.pos, entry.corretora, entry.agencia, RecognitionFormat.Count(entry.qtd), color);
            container.Show(group.ranking);
        }
        if (line != null) line.Color = color;
        if (Element.ActiveSelf) Load();
        else Element.SetActive(true);
    }

    public override void OnEnable() => Load();

    private void Load()
    {
        if (rank == null)
        {
            App.Log.Debug("RankEsporadicos: null");
            return;
        }
        title?.Show(rank.img_title);
        badge?.Show(rank.img_badge);
    }

    public override void OnCloned(IReadOnlyDictionary<Element, Element> map)
    {
        title = map.Remap(title);
        badge = map.Remap(badge);
        line = map.Remap(line);
        container = map.Remap(container);
        rank = null;
    }
}
