namespace Orvanta.Platform.Layout;

/// <summary>Lines children up left to right; by default they take the full height and their preferred width.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public HorizontalLayoutGroup() => ChildForceExpandHeight = true;

    protected override bool IsVertical => false;
}
