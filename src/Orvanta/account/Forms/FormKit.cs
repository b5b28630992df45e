using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;

namespace Orvanta.Forms;

/// <summary>
/// Builders for the pieces of a form, so every form of the app has the same labelled fields, failure line
/// and button. The rows they make are placed by a <see cref="FormLayout"/>.
/// </summary>
public static class FormKit
{
    /// <summary>
    /// A field row: the label above, the input (with <paramref name="hint"/> while empty) and the error line
    /// below. A <paramref name="maxLength"/> of 0 leaves the length to the mask or the check.
    /// </summary>
    public static FormField Field(Element parent, string name, string label, string hint, FieldMask? mask = null,
        FieldValidator? validator = null, ContentType type = ContentType.Standard, int maxLength = 0)
    {
        var group = parent.AddChild(name);
        var caption = UiKit.Label(group, "Label", label, Theme.Caption, FontWeight.SemiBold, Theme.InkSoft);
        caption.Rect.TopBand(0, FormLook.LabelHeight);
        var input = UiKit.TextField(group, "Input", hint, type);
        input.CharacterLimit = maxLength;
        input.Rect.TopBand(FormLook.LabelHeight + FormLook.LabelGap, Theme.FieldHeight);
        var error = UiKit.Label(group, "Error", "", Theme.Caption, FontWeight.Medium, FormLook.ErrorText);
        error.Overflow = TextOverflow.Ellipsis;
        error.Rect.TopBand(FormLook.LabelHeight + FormLook.LabelGap + Theme.FieldHeight + FormLook.ErrorGap,
            FormLook.ErrorHeight, 8, 0);
        return new FormField(group, caption, input, error, mask, validator);
    }

    /// <summary>The line under the fields that says why a save failed; hidden while empty.</summary>
    public static Text FailureLine(Element parent, string name = "Failure")
    {
        var line = UiKit.Label(parent, name, "", Theme.Caption, FontWeight.Medium, FormLook.ErrorText, Alignment.MiddleCenter);
        line.Wrap = true;
        line.Element.SetActive(false);
        return line;
    }

    /// <summary>A title row (the form's heading).</summary>
    public static Text Title(Element parent, string text, string name = "Title") =>
        UiKit.Label(parent, name, text, Theme.Heading, FontWeight.Bold, Theme.Ink);

    /// <summary>A wrapped paragraph row in the soft ink.</summary>
    public static Text Paragraph(Element parent, string text, string name = "Intro")
    {
        var t = UiKit.Label(parent, name, text, Theme.Caption, FontWeight.Regular, Theme.InkSoft, Alignment.UpperLeft);
        t.Wrap = true;
        return t;
    }
}
