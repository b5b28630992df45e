namespace Orvanta.DemoServer.DemoData;

/// <summary>
/// What the programme asks of a brokerage now: to bring its company profile up to date, and to
/// choose a commission package by a deadline, given as days after the day the data folder is seeded.
/// </summary>
public sealed class SeedProfileUpdate
{
    public bool profile_due { get; set; }
    public bool package_due { get; set; }
    public int? deadline_days { get; set; }
}
