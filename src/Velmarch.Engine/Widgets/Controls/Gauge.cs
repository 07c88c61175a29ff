namespace Quenbrook.Velmarch.Engine.Widgets;

/// <summary>Shows shares of a length with the parts of a slider or a bar.</summary>
internal static class Gauge
{
    /// <summary>Fills the part's image if that is set to fill; otherwise stretches the part over that share of its parent.</summary>
    public static void Fill(Node? part, float share, Axis axis = Axis.X)
    {
        // While its tree is still being put together, the image may not know yet that it fills.
        if (part?.Scene is null)
            return;
        if (part.Find<Image>() is { Fill: not null } image)
            image.FillAmount = share;
        else
            Span(part, 0, share, axis);
    }

    /// <summary>Anchors the part between two shares of its parent.</summary>
    public static void Span(Node? part, float from, float to, Axis axis)
    {
        part?.AnchorMin = part.AnchorMin.With(axis, from);
        part?.AnchorMax = part.AnchorMax.With(axis, to);
    }

    /// <summary>The share of the track at which a point of the screen lies; not held to 0…1.</summary>
    public static float ShareAt(Node track, Vector2 screenPoint, Axis axis) =>
        ((track.ScreenToLocal(screenPoint) - track.Rect.Min) / Vector2.Max(track.Size, Vector2.One)).On(axis);
}
