/*
 * Tests two components that switch menu elements on and off by the signed-in user. LayoutManager
 * shows the elements of the user's group, where the group counts for role 1 and the other roles
 * tested get General; SwitchLayout picks the brokerage or the hierarchy layout by role. A panel
 * whose manager has elements to choose from starts hidden, gets its lists and is then shown,
 * because the choice is made on switching on.
 */
using Orvanta.Platform.Core;
using static Orvanta.LayoutManager;

namespace Orvanta.Tests.Shell;

/// <summary>Group elements by the user's group and role, and the brokerage or hierarchy layout.</summary>
public sealed class LayoutSwitchTests
{
    private static readonly GroupId[] Groups = [GroupId.General, GroupId.Private, GroupId.Exclusive, GroupId.Special, GroupId.Global];

    [Theory]
    [InlineData(1, 1, GroupId.Private)]
    [InlineData(1, 2, GroupId.Exclusive)]
    [InlineData(1, 3, GroupId.Special)]
    [InlineData(1, 0, GroupId.General)]
    [InlineData(2, 0, GroupId.General)]
    [InlineData(4, 1, GroupId.General)]
    [InlineData(7, 3, GroupId.General)]
    public void Only_the_elements_of_the_users_group_show(int role, int group, GroupId shown)
    {
        using var app = ShellApp.SignedIn(role, group);
        var panel = app.Root().Hidden("Menu");
        var always = panel.Hidden("Always");
        var activity = panel.Hidden("Atividade");
        // These start active, so the four of the other groups must be switched off for the test to
        // pass.
        var elements = Groups.ToDictionary(g => g, g => panel.AddChild(g.ToString()));
        var manager = panel.AddComponent<LayoutManager>();
        manager.activesAtStart = [always];
        manager.atividadeButton = activity;
        manager.uiElements = Groups.Select(g => new LayoutObject(elements[g], g)).ToList();

        panel.SetActive(true);
        app.Host.Step();

        // Comparing the full list catches both a missing element and an extra one.
        Assert.Equal([shown], Groups.Where(g => elements[g].ActiveSelf));
        Assert.True(always.ActiveSelf);
        Assert.True(activity.ActiveSelf);
    }

    [Fact]
    public void Elements_are_chosen_again_each_time_the_manager_is_switched_on()
    {
        using var app = ShellApp.SignedIn(role: 1, group: 1);
        var panel = app.Root().Hidden("Menu");
        var privateOnly = panel.AddChild("Private");
        var manager = panel.AddComponent<LayoutManager>();
        manager.uiElements = [new LayoutObject(privateOnly, GroupId.Private)];
        panel.SetActive(true);

        panel.SetActive(false);
        // Changes the user while the manager is off; role 4 counts as General, so the Private
        // element must go at the next switch-on.
        app.SignIn(8, "token", roleId: 4);
        panel.SetActive(true);

        Assert.False(privateOnly.ActiveSelf);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_leaves_the_elements_alone()
    {
        using var app = ShellApp.SignedIn(role: 1, group: 2);
        var first = app.Root().Add<LayoutManager>("Layout");
        var stray = app.Root().AddChild("Exclusive only");
        // Hidden, yet of the user's own group (2, Exclusive): a second manager that did its work
        // would show it.
        stray.SetActive(false);

        var holder = app.Root().Hidden("Second");
        var second = holder.AddComponent<LayoutManager>();
        second.uiElements = [new LayoutObject(stray, GroupId.Exclusive)];
        holder.SetActive(true);

        // Just the component goes; the element that held it stays, unlike the element of a second
        // CustomHeader.
        Assert.Null(holder.GetComponent<LayoutManager>());
        Assert.False(holder.IsDestroyed);
        Assert.False(stray.ActiveSelf);
        Assert.Same(first, LayoutManager.Instance(app.App));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    public void A_brokerage_sees_its_layout_and_the_hierarchy_the_other(int role, bool brokerage)
    {
        using var app = ShellApp.SignedIn(role);
        // The pair starts in the hierarchy's state, so role 1 must flip both elements.
        var corretora = app.Root().Hidden("Corretora");
        var executivo = app.Root().AddChild("Executivo");
        var layout = app.Root().Add<SwitchLayout>("Switch");
        layout.corretora = [corretora];
        layout.executivo = [executivo];

        // The lists were assigned after the component went onto a live element, so the result is
        // read a frame later.
        app.Host.Step();

        Assert.Equal((brokerage, !brokerage), (corretora.ActiveSelf, executivo.ActiveSelf));
    }
}
