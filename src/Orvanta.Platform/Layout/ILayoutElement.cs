namespace Orvanta.Platform.Layout;

/// <summary>What an element would like to measure, asked by layout groups and fitters. Width first, then height for that width.</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }
    float PreferredHeight(float width);
}
