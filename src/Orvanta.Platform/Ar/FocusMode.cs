/*
 * Lists the focus modes a camera session may decline.
 */
namespace Orvanta.Platform.Ar;

/// <summary>
/// Default is zero, so unset values read as it.
/// </summary>
public enum FocusMode { Default, ContinuousAuto }
