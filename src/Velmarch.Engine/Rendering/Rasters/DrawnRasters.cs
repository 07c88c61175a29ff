namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// The frames as an owner of what they draw outside any set, as a map's tiles: held while this frame or the last drew
/// it. Frames count as drawn, so that a window that stops drawing comes back to the pictures that it had; where there
/// is no window, every frame of the game counts.
/// </summary>
internal static class DrawnRasters
{
    private static HashSet<Raster> _now = new(ReferenceEqualityComparer.Instance);
    private static HashSet<Raster> _before = new(ReferenceEqualityComparer.Instance);

    private static long _frameDrawn = -1;

    static DrawnRasters()
    {
        Statics.OnReset(() =>
        {
            _now.Clear();
            _before.Clear();
            (_frameDrawn, IsWorldCovered) = (-1, false);
        });
        // With no window at all nothing draws, so the game's frames turn them over, or hit tests' pixels pile up.
        GameLoop.Add(
            FramePhase.EndOfFrame,
            static () =>
            {
                if (Host.Device.IsHeadless)
                    FrameDrawn();
            }
        );
    }

    /// <summary>
    /// True while an opaque screen hides the world and the scenes that it was drawn from stand: a map's tiles stay for
    /// the frame that uncovers it, and go with its scene.
    /// </summary>
    internal static bool IsWorldCovered { get; set; }

    /// <summary>
    /// Held by the frame under way, and so by the next: the frames hold it once while either draws it.
    /// </summary>
    public static void Hold(Raster raster)
    {
        if (_now.Add(raster) && !_before.Contains(raster))
            raster.Hold();
    }

    /// <summary>
    /// Told by each drawing as it begins, or headless by each frame: lets go of what the frame before last drew and the
    /// last did not.
    /// </summary>
    public static void FrameDrawn()
    {
        if (Clock.Frame == _frameDrawn)
            return;
        _frameDrawn = Clock.Frame;
        foreach (var raster in _before)
        {
            if (_now.Contains(raster))
                continue;
            if (raster.IsTile && IsWorldCovered)
                _now.Add(raster);
            else
                raster.LetGo();
        }
        (_before, _now) = (_now, _before);
        _now.Clear();
    }
}
