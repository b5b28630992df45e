/*
 * Follows the profile update service from being added to a scene until its element is destroyed.
 * The app's registered instance is looked up through Instance, and AddService puts further
 * components into the same scene to provoke duplicates. Time is stepped by the tests, so delays
 * are exact, and late answers are held back with a gate on the peer.
 */
using Orvanta.Data;
using Orvanta.Service;
using Orvanta.Testing;
using Orvanta.Tests.Core;

namespace Orvanta.Tests.Service;

/// <summary>The service as a component: one per app, and nothing of a destroyed one runs.</summary>
public sealed class ServiceLifetimeTests
{
    [Fact]
    public void An_answer_that_arrives_after_the_service_is_destroyed_touches_nothing()
    {
        using var s = new ServiceSession();
        var gate = new TaskCompletionSource();
        // The answer is withheld until the gate opens, which lets the test destroy the service
        // while the request is under way.
        s.Peer.On("POST", "user/update", ScriptedAnswer.After(gate.Task, ScriptedAnswer.Json(200, """{"response":true}""")));
        var service = s.AddService();
        var called = false;

        service.UpdateProfile(new UserProfile { owner_name = "Nova Razão" }, _ => called = true);
        // Without this wait the service could be destroyed before the request left, and the test
        // would prove nothing about late answers.
        s.Peer.WaitFor("user/update");
        service.Element.Destroy();
        gate.SetResult();

        Assert.False(s.CalledWithin(() => called, 1.0));
        // The accepted update would have put "Nova Razão" on the user; null shows that the user
        // record was left alone too.
        Assert.Null(s.User.owner_name);
        Assert.Null(ProfileUpdateService.Instance(s.App.App));
    }

    [Fact]
    public void A_mockup_answers_after_two_seconds_of_frame_time_and_not_for_a_destroyed_service()
    {
        using var s = new ServiceSession();
        var service = s.AddService();
        var late = s.AddService("Other");
        ApiResponse? answer = null;
        var lateCalled = false;

        service.GetMockup<ApiResponse>("""{"response":true,"pkg_atu":true}""", a => answer = a);
        // 1.9 seconds is still short of the two; the further 0.15 brings the total to 2.05 and
        // releases the answer.
        s.App.Host.Advance(1.9);
        Assert.Null(answer);
        s.App.Host.Advance(0.15);

        Assert.NotNull(answer);
        Assert.True(answer.response && answer.pkg_atu);

        // "Other" removed itself as a duplicate; give the first one a mockup, then destroy it early.
        var second = s.AddService("Second");
        // Destroying a duplicate must not clear the registration held by the first service.
        second.Element.Destroy();
        Assert.Same(service, ProfileUpdateService.Instance(s.App.App));
        service.GetMockup<ApiResponse>("{}", _ => lateCalled = true);
        service.Element.Destroy();
        // Well past the two seconds, so a mockup that outlived its service would have answered by
        // now.
        s.App.Host.Advance(2.5);
        Assert.False(lateCalled);
        Assert.Null(late.Element.GetComponent<ProfileUpdateService>());
    }

    [Fact]
    public void One_service_is_registered_per_app_and_a_later_one_takes_over_only_when_the_first_is_gone()
    {
        using var s = new ServiceSession();
        // Two apps in one process show that registration belongs to the app and is not shared
        // through a static.
        using var other = new ServiceSession();
        var first = s.AddService();

        var duplicate = s.AddService("Duplicate");

        Assert.Same(first, ProfileUpdateService.Instance(s.App.App));
        // The component goes but its element stays, so the element can still be asked.
        Assert.Null(duplicate.Element.GetComponent<ProfileUpdateService>()); // it removed itself
        Assert.Null(ProfileUpdateService.Instance(other.App.App)); // the other app has its own (none yet)
        var theirs = other.AddService();
        Assert.Same(theirs, ProfileUpdateService.Instance(other.App.App));
        Assert.Same(first, ProfileUpdateService.Instance(s.App.App));

        first.Element.Destroy();
        Assert.Null(ProfileUpdateService.Instance(s.App.App));
        // Once the first is gone the place is free, and the next service added registers normally.
        var next = s.AddService("Next");
        Assert.Same(next, ProfileUpdateService.Instance(s.App.App));
    }
}
