namespace Orvanta;

/// <summary>Where the report days of the calendar's month stand.</summary>
public enum CalendarLoad
{
    Loading,
    Loaded,
    Failed,
}
