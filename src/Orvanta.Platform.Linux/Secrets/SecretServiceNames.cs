/*
 * Holds the fixed strings that SecretServiceClient puts into its messages and compares replies
 * with; they are part of the bus protocol, so a changed letter breaks the calls.
 */
namespace Orvanta.Platform.Linux.Secrets;

/// <summary>The bus names, object paths and interfaces of the freedesktop Secret Service.</summary>
internal static class SecretServiceNames
{
    public const string BusName = "org.freedesktop.secrets";
    public const string ServicePath = "/org/freedesktop/secrets";
    public const string DefaultAliasPath = "/org/freedesktop/secrets/aliases/default";
    /// <summary>
    /// In replies this path means "none": no prompt is needed, or no default collection exists.
    /// </summary>
    public const string NoObject = "/";

    public const string Service = "org.freedesktop.Secret.Service";
    public const string Collection = "org.freedesktop.Secret.Collection";
    public const string Item = "org.freedesktop.Secret.Item";
    public const string Session = "org.freedesktop.Secret.Session";
    public const string Prompt = "org.freedesktop.Secret.Prompt";

    public const string ItemLabel = "org.freedesktop.Secret.Item.Label";
    public const string ItemAttributes = "org.freedesktop.Secret.Item.Attributes";

    /// <summary>
    /// The one error name that makes OpenSessionAsync retry with the plain codec.
    /// </summary>
    public const string NotSupportedError = "org.freedesktop.DBus.Error.NotSupported";
}
