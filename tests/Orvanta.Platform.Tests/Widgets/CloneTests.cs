/*
 * Clones a row holding an input field and a toggle, and checks where the copy's references lead.
 * References to elements inside the row are redirected to the copy's own parts, while the toggle
 * group on the root, which lies outside it, stays shared. Listeners and later edits do not cross
 * between the two.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Tests.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta.Platform.Tests.Widgets;

public sealed class CloneTests
{
    [Fact]
    public void A_cloned_row_points_at_its_own_parts_and_shares_only_what_lies_outside_it()
    {
        ToggleGroup group = null!;
        Element template = null!;
        using var host = UiHost.Create(root =>
        {
            group = root.AddComponent<ToggleGroup>();
            template = root.AddChild("Template");
            template.Rect.Stretch();
            var field = WidgetFactory.InputField(template, "Field", "Nome");
            field.Rect.Center(400, 80, 0, 200);
            var toggle = WidgetFactory.Toggle(template, "Choice", "Escolher");
            toggle.Rect.Center(400, 60, 0, -200);
            toggle.Group = group;
        });
        var templateField = template.Find("Field")!.GetComponent<InputField>()!;
        var templateToggle = template.Find("Choice")!.GetComponent<Toggle>()!;
        var heard = new List<string>();
        templateField.OnValueChanged += heard.Add;
        // Switched on before cloning, so the copy starts switched on too; with the template
        // inactive, the group then lists the copy alone.
        templateToggle.IsOn = true;

        var copy = template.Clone(template.Parent, "Copy");
        template.SetActive(false);
        host.Step();
        var field = copy.Find("Field")!.GetComponent<InputField>()!;
        var toggle = copy.Find("Choice")!.GetComponent<Toggle>()!;
        Assert.Same(copy.Find("Field/Text")!.GetComponent<Orvanta.Platform.Widgets.Text>(), field.TextComponent);
        Assert.Same(copy.Find("Choice/Box/Check"), toggle.Graphic);
        Assert.Same(group, toggle.Group);

        // The path is needed to pick the copy, as both rows contain a "Field".
        host.TypeInto("Copy/Field", "Ana");
        Assert.Equal(("Ana", ""), (field.Text, templateField.Text));
        Assert.Equal("Ana", field.TextComponent!.Content);
        Assert.Empty(heard);
        Assert.Equal([toggle], group.ActiveToggles());
    }
}
