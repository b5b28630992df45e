namespace Orvanta.DemoServer.Tests;

/// <summary>
/// A demo server of its own for the tests that change accounts (passwords, first accesses,
/// registration data), so that the shared server's accounts stay as seeded.
/// </summary>
public sealed class AccountFormsFixture : DemoServerFixture;

[CollectionDefinition(Name)]
public sealed class AccountFormsCollection : ICollectionFixture<AccountFormsFixture>
{
    public const string Name = "account forms";
}
