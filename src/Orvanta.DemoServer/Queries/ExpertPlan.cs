namespace Orvanta.DemoServer.Queries;

/// <summary>An experts account's statement plan and celebration (<see cref="DemoData.ExpertPlans"/>); either may be unset.</summary>
public readonly record struct ExpertPlan(string? Statement, string? Celebrates);
