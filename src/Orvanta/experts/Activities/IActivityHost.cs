namespace Orvanta;

/// <summary>
/// The activity screen as the dashboard's filter sees it: the filter starts the screen's loading
/// overlay, asks for the dashboard again and hands the answer to the screen.
/// </summary>
public interface IActivityHost
{
    /// <summary>Sets the loading state; when on, starts the overlay with the texts queued for it.</summary>
    void Load(bool on);

    /// <summary>The handler of a dashboard request: ends the loading state and, on success, redraws the dashboard.</summary>
    void GraphReady(bool success);
}
