/*
 * Turns script text into the list of steps that ScriptRunner carries out. Parse walks the lines,
 * ParseLine has each one split into words, checks the number and form of the arguments and fills
 * in a step. The whole text is read before the list is returned, so one bad line throws a
 * ScriptException with its number and no step of that script reaches the runner.
 */
using System.Globalization;
using System.Text;
using Orvanta.Platform.Input;

namespace Orvanta.Desktop.Scripting;

/// <summary>
/// Reads an automation script: one step a line, words separated by blanks, texts in double quotes
/// (<c>\"</c> and <c>\\</c> inside them). Blank lines and lines starting with # are skipped.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// In seconds, as ScriptRunner compares it, whereas the amount of "wait" is in milliseconds.
    /// </summary>
    public const double DefaultWaitForSeconds = 10;

    public static List<ScriptStep> ParseFile(string path) => Parse(File.ReadAllText(path));

    public static List<ScriptStep> Parse(string script)
    {
        var steps = new List<ScriptStep>();
        // Blank lines and comments stay in the array, so that i + 1 is the line number in the
        // script.
        var lines = script.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var source = lines[i].Trim();
            // What passes here is trimmed and not empty, so Split finds at least one word and
            // words[0] exists.
            if (source.Length == 0 || source.StartsWith('#')) continue;
            steps.Add(ParseLine(i + 1, source));
        }
        return steps;
    }

    private static ScriptStep ParseLine(int line, string source)
    {
        var (words, quoted) = Split(line, source);
        var name = words[0];
        var args = words.Skip(1).ToArray();
        // Carries the line number and the source text, which the runner prints; each case copies
        // it and sets its own kind.
        var step = new ScriptStep(line, StepKind.Quit, source);
        void Want(int min, int max)
        {
            if (args.Length < min || args.Length > max)
                throw new ScriptException(line, name + " takes " + (min == max ? min.ToString(CultureInfo.InvariantCulture) : min + " to " + max) + " argument(s), got " + args.Length);
        }
        // The quoted flags count the step's name as word 0, hence i + 1. A bare word is refused:
        // expect Save fails, expect "Save" passes.
        string Quoted(int i) => quoted[i + 1] ? args[i] : throw new ScriptException(line, name + " wants a text in double quotes");
        switch (name)
        {
            case "click":
                Want(1, 1);
                // The quotes decide: click "10,20" looks for a label, click 10,20 hits a point in
                // window units, which the runner scales to render pixels.
                if (quoted[1]) return step with { Kind = StepKind.ClickLabel, Text = args[0] };
                var comma = args[0].Split(',');
                if (comma.Length != 2) throw new ScriptException(line, "click wants \"label\" or x,y");
                return step with { Kind = StepKind.ClickAt, X = Int(line, comma[0], 0), Y = Int(line, comma[1], 0) };
            case "type": Want(1, 1); return step with { Kind = StepKind.Type, Text = Quoted(0) };
            case "key":
                Want(1, 1);
                var (key, mods) = KeyName(line, args[0]);
                return step with { Kind = StepKind.Key, Key = key, Modifiers = mods };
            case "wheel": Want(1, 1); return step with { Kind = StepKind.Wheel, Amount = Number(line, args[0], -1000) };
            case "wait": Want(1, 1); return step with { Kind = StepKind.Wait, Amount = Number(line, args[0], 0) };
            case "wait-for":
                Want(1, 2);
                return step with { Kind = StepKind.WaitFor, Text = Quoted(0), Amount = args.Length > 1 ? Number(line, args[1], 0) : DefaultWaitForSeconds };
            case "expect": Want(1, 1); return step with { Kind = StepKind.Expect, Text = Quoted(0) };
            case "expect-not": Want(1, 1); return step with { Kind = StepKind.ExpectNot, Text = Quoted(0) };
            case "resize": Want(2, 2); return step with { Kind = StepKind.Resize, X = Int(line, args[0], 1), Y = Int(line, args[1], 1) };
            // The path may be bare or quoted; with blanks it needs quotes, and inside them each
            // backslash must be doubled.
            case "screenshot": Want(1, 1); return step with { Kind = StepKind.Screenshot, Text = args[0] };
            case "quit": Want(0, 0); return step with { Kind = StepKind.Quit };
            default: throw new ScriptException(line, "unknown step \"" + name + "\"");
        }
    }

    /// <summary>Splits a line into words; quoted[i] tells whether word i was written in quotes.</summary>
    private static (List<string> Words, List<bool> Quoted) Split(int line, string source)
    {
        var words = new List<string>();
        var quoted = new List<bool>();
        // The header has no increment because each branch moves i past what it has read.
        for (var i = 0; i < source.Length;)
        {
            if (char.IsWhiteSpace(source[i])) { i++; continue; }
            var word = new StringBuilder();
            if (source[i] == '"')
            {
                for (i++; ; i++)
                {
                    if (i >= source.Length) throw new ScriptException(line, "a text in quotes is not closed");
                    if (source[i] == '"') { i++; break; }
                    // A backslash makes the next character literal, whatever it is: \" gives a
                    // quote and \n just the letter n.
                    if (source[i] == '\\' && i + 1 < source.Length) i++;
                    word.Append(source[i]);
                }
                if (i < source.Length && !char.IsWhiteSpace(source[i])) throw new ScriptException(line, "a blank must follow a closing quote");
                // An empty pair of quotes still adds a word, so an empty text counts as an
                // argument.
                words.Add(word.ToString());
                quoted.Add(true);
                continue;
            }
            while (i < source.Length && !char.IsWhiteSpace(source[i])) word.Append(source[i++]);
            words.Add(word.ToString());
            quoted.Add(false);
        }
        if (quoted[0]) throw new ScriptException(line, "a line starts with the name of its step");
        return (words, quoted);
    }

    private static (Key, KeyModifiers) KeyName(int line, string text)
    {
        var mods = KeyModifiers.None;
        var parts = text.Split('+');
        // All parts but the last are modifiers: ctrl+shift+a gives Control and Shift with A.
        foreach (var m in parts[..^1])
        {
            mods |= m.ToLowerInvariant() switch
            {
                "shift" => KeyModifiers.Shift,
                "ctrl" or "control" => KeyModifiers.Control,
                "alt" => KeyModifiers.Alt,
                _ => throw new ScriptException(line, "unknown modifier \"" + m + "\""),
            };
        }
        var name = parts[^1];
        // The digit keys are named D0 to D9 in the enum, so 5 becomes D5.
        if (name.Length == 1 && char.IsAsciiDigit(name[0])) name = "D" + name;
        // Enum.TryParse also accepts numbers, so a name such as 12 is refused by its first digit.
        // A trailing plus leaves an empty name and fails too.
        if (name.Length == 0 || char.IsAsciiDigit(name[0]) || !Enum.TryParse<Key>(name, true, out var key) || key == Key.None)
            throw new ScriptException(line, "unknown key \"" + text + "\"");
        return (key, mods);
    }

    /// <summary>
    /// Only digits and a leading sign pass, so 1.5, inner blanks and values too large for an int
    /// all throw.
    /// </summary>
    private static int Int(int line, string text, int min) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) && v >= min
            ? v : throw new ScriptException(line, "\"" + text + "\" is not a whole number of at least " + min);

    /// <summary>
    /// The decimal sign is a point whatever the system's language. NaN fails the comparison with
    /// min, and infinity fails IsFinite.
    /// </summary>
    private static double Number(int line, string text, double min) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= min && double.IsFinite(v)
            ? v : throw new ScriptException(line, "\"" + text + "\" is not a number of at least " + min.ToString(CultureInfo.InvariantCulture));
}
