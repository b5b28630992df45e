namespace Orvanta.Platform.Layout;

/// <summary>Stacks children top to bottom; by default they take the full width and their preferred height.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public VerticalLayoutGroup() => ChildForceExpandWidth = true;

    protected override bool IsVertical => true;
}
