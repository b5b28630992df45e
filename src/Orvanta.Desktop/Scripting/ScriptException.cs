namespace Orvanta.Desktop.Scripting;

/// <summary>A script line that is not a step the runner knows, or a step with bad arguments.</summary>
public sealed class ScriptException(int line, string message) : Exception("line " + line + ": " + message)
{
    public int Line { get; } = line;
}
