/*
 * Measures the recogniser on synthetic frames whose content is known. The first loop compares what
 * is found in each positive frame with the target, corners and pose the frame carries; the second
 * counts whatever is found in a negative frame as false. The totals and misses are written to the
 * test output before the asserts, so a failing run still shows them.
 */
using OpenCvSharp;
using Orvanta.Platform.Linux.Ar;
using Xunit.Abstractions;

namespace Orvanta.Platform.Linux.Tests.Ar;

public sealed class RecognitionTests(ITestOutputHelper output)
{
    [Fact]
    public void Recognises_warped_blurred_noisy_targets_and_finds_nothing_where_none_is()
    {
        using var recogniser = new TargetRecogniser(ArAssets.Targets);
        int positives = 0, recognised = 0, falseFinds = 0, negatives = 0, large = 0, largeRecognised = 0;
        var misses = new List<string>();
        var poseErrors = new List<double>();
        foreach (var c in SyntheticSet.Positives(perTarget: 80, seed: 8))
        {
            using var frame = c.Frame;
            using var grey = SyntheticFrames.Grey(frame);
            var seen = recogniser.Detect(grey, SyntheticFrames.Camera);
            positives++;
            var isLarge = c.View!.WidthPx >= 220;
            if (isLarge) large++;
            var hit = seen.FirstOrDefault(o => o.Name == c.Target);
            // A find under another target's name is false even when the right one is found too;
            // the right name with bad corners is only a miss.
            falseFinds += seen.Count(o => o.Name != c.Target);
            var diagonal = Point2f.Distance(c.Corners![0], c.Corners[2]);
            // Takes the worst corner, paired by index, so a target found in the right place but
            // turned round still fails. With a diagonal of 300 px the limit is 15 px, and one
            // corner 16 px off makes a miss.
            var cornerError = hit == null ? double.MaxValue : hit.Corners.Select((p, i) => Point2f.Distance(new Point2f(p.X, p.Y), c.Corners[i])).Max();
            if (hit != null && cornerError < 0.05 * diagonal)
            {
                recognised++;
                if (isLarge) largeRecognised++;
                // The error is relative to the true distance from the origin: 3 units off at 600
                // is 0.005. Only recognised frames add one.
                poseErrors.Add((hit.Pose.Position - c.Pose!.Value.Position).Length() / c.Pose.Value.Position.Length());
            }
            else
            {
                misses.Add(c.Label + (hit == null ? " (not found)" : $" (corners off by {cornerError:0} px)"));
            }
        }
        foreach (var c in SyntheticSet.Negatives(clutterOnly: 100, perLookAlike: 30, seed: 12))
        {
            using var frame = c.Frame;
            using var grey = SyntheticFrames.Grey(frame);
            negatives++;
            var seen = recogniser.Detect(grey, SyntheticFrames.Camera);
            if (seen.Count > 0) output.WriteLine($"false find in {c.Label}: {string.Join(", ", seen.Select(s => s.Name))}");
            falseFinds += seen.Count;
        }
        var rate = (double)recognised / positives;
        // Had no view been large, this would be NaN, which fails the assert below instead of
        // passing it.
        var largeRate = (double)largeRecognised / large;
        output.WriteLine($"recognised {recognised}/{positives} = {rate:P1} ({largeRate:P1} of the views 220 px wide or more); false finds {falseFinds} over {positives + negatives} frames " +
                         $"({negatives} without a target); median pose distance error {Median(poseErrors):P2}");
        foreach (var miss in misses) output.WriteLine("missed: " + miss);
        // The misses are prints 150 px wide (some 60 cm away) and prints turned 40° two ways at once under
        // the heaviest blur and noise; the set holds enough of both that a weaker recogniser falls below these.
        Assert.True(largeRate >= 0.92, $"recognition rate of the larger views {largeRate:P1}");
        Assert.True(rate >= 0.85, $"recognition rate {rate:P1}");
        Assert.Equal(0, falseFinds);
        Assert.True(Median(poseErrors) < 0.01, $"median pose error {Median(poseErrors):P2}");
    }

    private static double Median(List<double> values)
    {
        // NaN is not below any limit, so a run that recognised nothing fails the pose assert too.
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToList();
        // An even count gives the upper of the two middle values: of four, the third.
        return sorted[sorted.Count / 2];
    }
}
