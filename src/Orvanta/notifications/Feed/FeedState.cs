namespace Orvanta;

/// <summary>What the feed's body shows.</summary>
public enum FeedState
{
    Loading,
    Failed,
    Empty,
    List,
}
