/*
 * Checks that an exception thrown by one component's Update does not stop the other components,
 * and that the same exception reaches the caller of Step once RethrowExceptions is set on the app.
 */
using Orvanta.Platform.Core;

namespace Orvanta.Platform.Tests.Core;

public sealed class GuardTests
{
    private sealed class Throws : Component
    {
        public override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Counts : Component
    {
        public int Updates;
        public override void Update() => Updates++;
    }

    [Fact]
    public void A_failing_component_is_contained_and_the_others_keep_running()
    {
        Counts counter = null!;
        using var host = UiHost.Create(root =>
        {
            root.AddChild("Bad").AddComponent<Throws>();
            counter = root.AddChild("Good").AddComponent<Counts>();
        }, rethrow: false);
        // UiHost.Create has already stepped the host, so the count is compared with this value and
        // not with zero.
        var before = counter.Updates;
        host.Step();
        host.Step();
        Assert.Equal(before + 2, counter.Updates);

        host.App.RethrowExceptions = true;
        Assert.Throws<InvalidOperationException>(() => host.Step());
    }
}
