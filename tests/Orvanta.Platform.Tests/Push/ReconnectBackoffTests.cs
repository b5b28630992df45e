/*
 * Pins the waits ReconnectBackoff hands out, with the random source replaced by a constant so that
 * each wait is an exact number.
 */
using Orvanta.Platform.Push;

namespace Orvanta.Platform.Tests.Push;

public sealed class ReconnectBackoffTests
{
    [Fact]
    public void Waits_double_from_one_second_to_a_minute_and_start_again_after_a_reset()
    {
        var backoff = new ReconnectBackoff(random: () => 1);

        var waits = Enumerable.Range(0, 9).Select(_ => backoff.Next().TotalSeconds).ToList();
        backoff.Reset();

        Assert.Equal([1, 2, 4, 8, 16, 32, 60, 60, 60], waits);
        Assert.Equal(1, backoff.Next().TotalSeconds);
    }

    [Theory]
    [InlineData(0, 0.5)]
    [InlineData(0.5, 0.75)]
    [InlineData(-3, 0.5)]
    [InlineData(7, 1)]
    public void Jitter_keeps_each_wait_between_half_and_all_of_its_step(double random, double share)
    {
        var backoff = new ReconnectBackoff(random: () => random);
        // Uses up the one-second step, so the wait checked next comes from the two-second step:
        // random 0.5 gives 2 × 0.75 = 1.5 seconds, and -3 counts as 0.
        backoff.Next();

        Assert.Equal(2 * share, backoff.Next().TotalSeconds, 6);
    }
}
