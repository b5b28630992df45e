/*
 * Checks the order and the filtering of GetComponentsInChildren on a small tree that Tree builds
 * anew for each test. A tag is named after its element in lower case, so a finished walk can be
 * compared as a short list of letters. The tests cover a walk from the root, a walk from an
 * inactive element, and a walk during which the tree is changed.
 */
using Orvanta.Platform.Core;

namespace Orvanta.Platform.Tests.Core;

public sealed class ComponentWalkTests
{
    private sealed class Tag : Component
    {
        public string Name = "";
    }

    /// <summary>
    /// A
    /// ├─ B (inactive)
    /// │  └─ C
    /// └─ D
    ///    └─ E (two tags, the second removed)
    /// </summary>
    private static Element Tree()
    {
        var a = new Element("A");
        a.AddComponent<Tag>().Name = "a";
        var b = a.AddChild("B");
        b.AddComponent<Tag>().Name = "b";
        b.AddChild("C").AddComponent<Tag>().Name = "c";
        // C keeps its own active flag, so its absence from the active-only walk can come only from
        // its parent.
        b.SetActive(false);
        var e = a.AddChild("D").AddChild("E");
        e.AddComponent<Tag>().Name = "e1";
        var gone = e.AddComponent<Tag>();
        gone.Name = "e2";
        e.RemoveComponent(gone);
        // Added after E's tag, yet expected before it: the order follows the tree, not the time of
        // adding.
        e.Parent!.AddComponent<Tag>().Name = "d";
        return a;
    }

    [Theory]
    [InlineData(true, "a b c d e1")]
    [InlineData(false, "a d e1")]
    public void The_walk_is_depth_first_in_sibling_order_and_skips_what_it_should(bool includeInactive, string expected)
    {
        var names = Tree().GetComponentsInChildren<Tag>(includeInactive).Select(t => t.Name);
        Assert.Equal(expected, string.Join(' ', names));
    }

    [Fact]
    public void An_inactive_start_gives_nothing_unless_inactive_ones_are_asked_for()
    {
        var b = Tree().Find("B")!;
        Assert.Empty(b.GetComponentsInChildren<Tag>());
        Assert.Equal(["b", "c"], b.GetComponentsInChildren<Tag>(includeInactive: true).Select(t => t.Name));
    }

    [Fact]
    public void Detaching_an_element_while_walking_neither_throws_nor_loses_the_element_already_read()
    {
        var a = Tree();
        var seen = new List<string>();
        foreach (var tag in a.GetComponentsInChildren<Tag>(includeInactive: true))
        {
            seen.Add(tag.Name);
            // A's children were read before B was reached: detaching D now leaves the walk as it was.
            if (tag.Name == "b") a.Find("D")!.SetParent(null);
        }
        Assert.Equal(["a", "b", "c", "d", "e1"], seen);
    }
}
