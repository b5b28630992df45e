using Orvanta.Platform.Input;

namespace Orvanta.Desktop.Scripting;

public enum StepKind { ClickLabel, ClickAt, Type, Key, Wheel, Wait, WaitFor, Expect, ExpectNot, Resize, Screenshot, Quit }

/// <summary>
/// One line of an automation script. <see cref="Text"/> is the label, text or path; <see cref="X"/>/<see cref="Y"/>
/// the point or size; <see cref="Amount"/> the notches, milliseconds or seconds the step takes.
/// </summary>
public sealed record ScriptStep(int Line, StepKind Kind, string Source)
{
    public string Text { get; init; } = "";
    public int X { get; init; }
    public int Y { get; init; }
    public double Amount { get; init; }
    public Key Key { get; init; }
    public KeyModifiers Modifiers { get; init; }

    public override string ToString() => Source;
}
