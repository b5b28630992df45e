namespace Orvanta.Platform.Widgets;

/// <summary>The visual states of a control, in the order they win: disabled, pressed, highlighted (hover), selected (focused), normal.</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

/// <summary>How a control shows its state: tinting its target graphic, firing triggers of an animator, or not at all.</summary>
public enum Transition { None, ColorTint, Animation }
