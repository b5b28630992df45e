using System.Numerics;
using Orvanta.Platform.Ar;
using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>
/// One printed picture the camera looks for: each frame it takes where the newest camera picture shows it,
/// keeps that in <see cref="anchor"/> (the last place stays while it is out of sight), lays <see cref="content"/>
/// exactly onto it, and keeps <see cref="above"/> just over its top edge, where the card starts.
/// </summary>
public sealed class ImageTarget : Component
{
    /// <summary>The picture's name in the target set ("Private").</summary>
    public string targetName = "";
    public ArCameraView? view;
    public Element? content;
    public ArAnchor anchor = new();
    public ArAnchor above = new();

    /// <summary>The printed picture's size, which places <see cref="above"/>.</summary>
    public float widthMm = 210;
    public float heightMm = 297;

    /// <summary>The height of what stands over the picture (the card), so that its lower edge clears the top edge.</summary>
    public float aboveHeightMm = 180;

    public override void Update()
    {
        var seen = Find();
        anchor.Seen = seen != null;
        if (seen != null)
        {
            anchor.Pose = seen.Pose;
            anchor.Corners = seen.Corners;
            above.Pose = seen.Pose with { Position = seen.Pose.Apply(new Vector3(0, -(heightMm + aboveHeightMm) / 2 - 10, 0)) };
            above.Seen = true;
        }
        else above.Seen = false;
        Place();
    }

    private TargetObservation? Find()
    {
        if (view?.Latest is not { } snapshot) return null;
        foreach (var t in snapshot.Targets)
            if (string.Equals(t.Name, targetName, StringComparison.OrdinalIgnoreCase)) return t;
        return null;
    }

    private void Place()
    {
        if (content == null || view == null || !content.ActiveInHierarchy || anchor.Corners is not { } corners) return;
        // Content shown for the first time has not been laid out yet: its rectangle is needed for the matrix.
        if (content.Rect.ScreenRect.Width <= 0) App.Layout();
        if (view.TryLayOnto(corners, content.Rect.ScreenRect, out var m)) content.Rect.Projection = m;
    }
}
