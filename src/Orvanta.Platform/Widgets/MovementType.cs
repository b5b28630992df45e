namespace Orvanta.Platform.Widgets;

/// <summary>What a scroll area does at its ends: stretch a little and spring back (Elastic), or stop dead (Clamped).</summary>
public enum MovementType { Elastic, Clamped }
