namespace Orvanta.Platform.Rendering;

/// <summary>A component that changes a whole subtree: its opacity and whether it takes pointer input.</summary>
public interface IGroupModifier
{
    float Alpha { get; }
    bool Interactable { get; }
}
