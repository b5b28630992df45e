using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>One row of the place list: its icon (one of the template's pictures), name, registered name, distance and click target.</summary>
public sealed class CompanyCard : Component
{
    public List<Element> icons = [];
    public Element? icon;
    public Text? title;
    public Text? subtitle;
    public Text? distance;
    public Button? button;

    public IReadOnlyList<Element> Icons => icons;
    public Element? Icon => icon;
    public Text? Title => title;
    public Text? Subtitle => subtitle;
    public Text? Distance => distance;
    public Button? Button => button;

    /// <summary>Shows picture <paramref name="index"/> of the icons and hides the others.</summary>
    public void ShowIcon(int index)
    {
        for (var i = 0; i < icons.Count; i++)
            icons[i].SetActive(i == index);
        icon = index >= 0 && index < icons.Count ? icons[index] : null;
    }

    public override void OnCloned(IReadOnlyDictionary<Element, Element> map)
    {
        icons = icons.Select(e => map.Remap(e) ?? e).ToList();
        icon = map.Remap(icon);
        title = map.Remap(title);
        subtitle = map.Remap(subtitle);
        distance = map.Remap(distance);
        button = map.Remap(button);
    }
}
