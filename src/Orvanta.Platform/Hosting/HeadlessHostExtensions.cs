using Orvanta.Platform.Input;
using Orvanta.Platform.Widgets;
using TextWidget = Orvanta.Platform.Widgets.Text;

namespace Orvanta.Platform.Hosting;

/// <summary>Finding and operating controls by label or path in tests, the way a user would.</summary>
public static class HeadlessHostExtensions
{
    /// <summary>The first active button whose element is named <paramref name="label"/> or that shows it in a text.</summary>
    public static Button? FindButton(this HeadlessHost host, string label) =>
        ScreenQuery.FindButton(host.App, label);

    /// <summary>Clicks (press and release at its centre) the first active button labelled so.</summary>
    public static void ClickLabel(this HeadlessHost host, string label)
    {
        var button = host.FindButton(label) ?? throw new InvalidOperationException("No active button labelled \"" + label + "\".");
        host.Click(button.Element);
    }

    /// <summary>Clicks the field at the path, moves the caret to the end and types the text.</summary>
    public static void TypeInto(this HeadlessHost host, string path, string text)
    {
        host.Click(path);
        host.Press(Key.End);
        host.Type(text);
    }

    /// <summary>The value of an input field, or the content of the text at the path (or the first text below it).</summary>
    public static string TextOf(this HeadlessHost host, string path)
    {
        var e = host.Get(path);
        if (e.GetComponent<InputField>() is { } field) return field.Text;
        var text = e.GetComponent<TextWidget>() ?? e.GetComponentInChildren<TextWidget>()
            ?? throw new InvalidOperationException("No text at " + path);
        return text.Content;
    }

    /// <summary>The component of a type on the element at the path.</summary>
    public static T Component<T>(this HeadlessHost host, string path) where T : class =>
        host.Get(path).GetComponent<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name + " at " + path);
}
