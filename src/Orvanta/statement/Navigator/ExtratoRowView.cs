using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The visual row of the navigator's lists: it shows whichever <see cref="ExtratoItem"/> the list binds to it
/// (name in bold, the second line small and grey or, for a brokerage, its group as a pill in the group colour, the
/// item's colour on the badge with the initials) and passes its tap to that item.
/// </summary>
public sealed class ExtratoRowView : Component
{
    public Text? corretora;
    public Text? grupo;

    /// <summary>The badge whose colour the item sets; <see cref="templateColor"/> when the item sets none.</summary>
    public Image? background;
    public Text? initials;

    /// <summary>The group pill of brokerage rows.</summary>
    public Image? pill;
    public Text? pillText;
    public SKColor templateColor = Theme.Navy;

    private Button? _wired;

    /// <summary>The item on show.</summary>
    public ExtratoItem? Item { get; private set; }

    public void Show(ExtratoItem item)
    {
        Item = item;
        Wire();
        var color = item.background ?? templateColor;
        if (corretora != null)
        {
            // A person or brokerage without a name still gets a readable row.
            corretora.Content = item.corretora.Length > 0 ? item.corretora : "Sem nome";
            corretora.Color = item.corretora.Length > 0 ? Theme.Ink : Theme.InkSoft;
        }
        if (background != null) background.Color = color;
        if (initials != null)
        {
            initials.Content = Initials(item.corretora);
            initials.Color = Contrast.TextOn(color, SKColors.White);
        }
        var asPill = item.isCorretora && pill != null;
        pill?.Element.SetActive(asPill);
        grupo?.Element.SetActive(!asPill);
        if (asPill)
        {
            pill!.Color = color;
            if (pillText != null)
            {
                // The group as the server spells it, on the group's colour.
                pillText.Content = item.grupo;
                pillText.Color = Contrast.TextOn(color, SKColors.White);
            }
        }
        else if (grupo != null)
        {
            grupo.Content = item.grupo;
        }
    }

    public override void OnCloned(IReadOnlyDictionary<Element, Element> map)
    {
        corretora = map.Remap(corretora);
        grupo = map.Remap(grupo);
        background = map.Remap(background);
        initials = map.Remap(initials);
        pill = map.Remap(pill);
        pillText = map.Remap(pillText);
        _wired = null;
        Item = null;
    }

    private void Wire()
    {
        var button = Element.GetComponent<Button>();
        if (button == null || button == _wired) return;
        button.OnClick += () => Item?.OpenExtrato();
        _wired = button;
    }

    /// <summary>The first letters of the first two words, upper-cased.</summary>
    public static string Initials(string name)
    {
        var letters = new System.Text.StringBuilder(2);
        foreach (var word in name.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!char.IsLetterOrDigit(word[0])) continue;
            letters.Append(char.ToUpperInvariant(word[0]));
            if (letters.Length == 2) break;
        }
        return letters.ToString();
    }
}
