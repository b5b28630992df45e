/*
 * Checks ScriptParser.Parse from both sides. One test feeds it a script that uses the valid step
 * forms and compares the resulting list by index; the other puts one malformed line into an
 * otherwise good script and expects a ScriptException. The parser is called directly, so no window
 * or display is involved.
 */
using Orvanta.Desktop.Scripting;
using Orvanta.Platform.Input;

namespace Orvanta.Desktop.Tests;

public sealed class ScriptParserTests
{
    [Fact]
    public void A_script_becomes_its_steps_with_their_line_numbers()
    {
        var steps = ScriptParser.Parse("""
            # log in
            click "Entrar"

            click 120,640
            type "texto com \"aspas\" e \\ barra"
            key Shift+Tab
            key 7
            wheel -3
            wait 500
            wait-for "Minhas corretoras" 20
            wait-for "Extrato"
            expect "R$ 1.234,56"
            expect-not "Erro"
            resize 600 900
            screenshot "/tmp/a b.png"
            quit
            """);

        Assert.Equal(
            [StepKind.ClickLabel, StepKind.ClickAt, StepKind.Type, StepKind.Key, StepKind.Key, StepKind.Wheel, StepKind.Wait,
             StepKind.WaitFor, StepKind.WaitFor, StepKind.Expect, StepKind.ExpectNot, StepKind.Resize, StepKind.Screenshot, StepKind.Quit],
            steps.Select(s => s.Kind));
        Assert.Equal(2, steps[0].Line);
        Assert.Equal(4, steps[1].Line);
        Assert.Equal("Entrar", steps[0].Text);
        Assert.Equal((120, 640), (steps[1].X, steps[1].Y));
        Assert.Equal("texto com \"aspas\" e \\ barra", steps[2].Text);
        Assert.Equal((Key.Tab, KeyModifiers.Shift), (steps[3].Key, steps[3].Modifiers));
        Assert.Equal(Key.D7, steps[4].Key);
        Assert.Equal(-3, steps[5].Amount);
        Assert.Equal(500, steps[6].Amount);
        Assert.Equal(("Minhas corretoras", 20.0), (steps[7].Text, steps[7].Amount));
        // The second wait-for gives no seconds, so its Amount must be the parser's default,
        // whereas steps[7] carries its own 20.
        Assert.Equal(ScriptParser.DefaultWaitForSeconds, steps[8].Amount);
        Assert.Equal((600, 900), (steps[11].X, steps[11].Y));
        Assert.Equal("/tmp/a b.png", steps[12].Text);
        Assert.Equal("click \"Entrar\"", steps[0].Source);
    }

    /// <summary>
    /// Each reason is only a fragment of the message. The rows cover step names, argument counts,
    /// quoting, key names and number ranges; "click 120" has the right count but the wrong shape.
    /// </summary>
    [Theory]
    [InlineData("tap \"Entrar\"", "unknown step \"tap\"")]
    [InlineData("click", "click takes 1 argument(s), got 0")]
    [InlineData("click 120", "click wants \"label\" or x,y")]
    [InlineData("click 12,-4", "\"-4\" is not a whole number")]
    [InlineData("type texto", "type wants a text in double quotes")]
    [InlineData("type \"aberto", "not closed")]
    [InlineData("type \"a\"b", "a blank must follow a closing quote")]
    [InlineData("key Hyper+A", "unknown modifier \"Hyper\"")]
    [InlineData("key Enterr", "unknown key \"Enterr\"")]
    [InlineData("key None", "unknown key \"None\"")]
    [InlineData("wait -5", "is not a number of at least 0")]
    [InlineData("wait soon", "is not a number")]
    [InlineData("wait-for \"Extrato\" 20 30", "wait-for takes 1 to 2 argument(s), got 3")]
    [InlineData("resize 600", "resize takes 2 argument(s), got 1")]
    [InlineData("resize 0 900", "not a whole number of at least 1")]
    [InlineData("quit now", "quit takes 0 argument(s)")]
    [InlineData("screenshot /tmp/a b.png", "screenshot takes 1 argument(s), got 2")]
    [InlineData("\"click\" x", "starts with the name of its step")]
    public void A_bad_line_fails_with_its_number_and_reason(string bad, string reason)
    {
        var error = Assert.Throws<ScriptException>(() => ScriptParser.Parse("# first\nwait 10\n\n" + bad + "\nquit"));
        Assert.Equal(4, error.Line);
        Assert.StartsWith("line 4: ", error.Message);
        Assert.Contains(reason, error.Message);
    }
}
