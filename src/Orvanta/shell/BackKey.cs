using Orvanta.Platform.Core;
using Orvanta.Platform.Input;

namespace Orvanta;

/// <summary>
/// Who acts on a press of the back key (Escape, which the desktop host also sends for the mouse's back
/// button). An overlay on show (<see cref="BackKeyClaim"/>) takes it first, the one opened last before the
/// others, and one press closes one overlay; only when no overlay is on show, and none took the press in that
/// frame, do the screens' back keys (<see cref="AndroidBackButton"/>) act. Each app keeps its own state.
/// </summary>
public static class BackKey
{
    private sealed class State
    {
        public readonly List<BackKeyClaim> Claims = [];
        public long ClaimedFrame = -1;
    }

    /// <summary>Whether the back key went down in this frame.</summary>
    public static bool Pressed(App app) => app.Input.Keyboard.GetKeyDown(Key.Escape);

    /// <summary>Whether an overlay that takes the back key is on show.</summary>
    public static bool Claimed(App app)
    {
        var state = Of(app);
        return state.Claims.Count > 0 || state.ClaimedFrame == app.Clock.FrameCount;
    }

    /// <summary>A screen's back key may act in this frame: the key went down and no overlay has it.</summary>
    public static bool ForScreen(App app) => Pressed(app) && !Claimed(app);

    /// <summary>
    /// <paramref name="claim"/> takes this frame's press: it went down, no overlay took it yet in this frame,
    /// and <paramref name="claim"/> is the overlay opened last.
    /// </summary>
    internal static bool Take(BackKeyClaim claim)
    {
        var app = claim.App;
        var state = Of(app);
        if (!Pressed(app) || state.ClaimedFrame == app.Clock.FrameCount) return false;
        if (state.Claims.Count == 0 || state.Claims[^1] != claim) return false;
        state.ClaimedFrame = app.Clock.FrameCount;
        return true;
    }

    internal static void Shown(BackKeyClaim claim)
    {
        var state = Of(claim.App);
        state.Claims.Remove(claim);
        state.Claims.Add(claim);
    }

    internal static void Hidden(App app, BackKeyClaim claim) => Of(app).Claims.Remove(claim);

    private static State Of(App app)
    {
        lock (app.Singletons)
        {
            if (app.Singletons.TryGetValue(typeof(BackKey), out var kept) && kept is State s) return s;
            var created = new State();
            app.Singletons[typeof(BackKey)] = created;
            return created;
        }
    }
}
