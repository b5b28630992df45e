using Orvanta.Platform.Ar;
using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>The printed pictures the AR scenes look for, read from the target set copied into the data folder.</summary>
public static class ArTargetSet
{
    /// <summary>The data folder's copies of the target set's description and archive.</summary>
    public static (string Xml, string Data) Files(DeviceServices services) =>
        (Path.Combine(services.DataDir, services.Setting(ArSettings.DatabaseXmlKey, ArSettings.DatabaseXmlDefault)),
         Path.Combine(services.DataDir, services.Setting(ArSettings.DatabaseDataKey, ArSettings.DatabaseDataDefault)));

    /// <summary>
    /// Every target of the set; empty when the set is missing or unreadable (the scene then says that its picture is
    /// not in the set). This is the one call to the engine's reader of target sets.
    /// </summary>
    public static IReadOnlyList<ImageTargetInfo> Read(DeviceServices services)
    {
        var (xml, data) = Files(services);
        if (!File.Exists(xml)) return [];
        try
        {
            return TargetDatabase.Load(xml, data);
        }
        catch (InvalidDataException ex)
        {
            services.Log.Error("The target set cannot be read: " + ex.Message);
            return [];
        }
    }

    /// <summary>The targets of one group's scene: those with its name, ignoring case.</summary>
    public static List<ImageTargetInfo> ForScene(IReadOnlyList<ImageTargetInfo> all, string sceneName) =>
        [.. all.Where(t => string.Equals(t.Name, sceneName, StringComparison.OrdinalIgnoreCase))];
}
