using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

// A picture much larger than the screen is drawn tile by tile, and the tiles that a scroll brings next are noted.
public sealed partial class Painter
{
    /// <summary>Frames of a scroll ahead that its next tiles are begun: a busy spare core may take that long.</summary>
    private const int FramesAhead = 6;

    /// <summary>Only the tiles within the canvas's clip; upright edges are hard, so neighbours meet seamless.</summary>
    private void DrawTiles(Sprite sprite, Rect area, in Look look)
    {
        var unit = area.Size / sprite.Size;
        var toDevice = DownFrom(area, unit);
        var paint = ImagePaint(look, MathF.Abs(unit.X));
        // By index: a loop over the list as such would make an enumerator in every frame that draws a map.
        var cut = SpritePictures.TilesFor(sprite, ScaleOf(sprite, area.Size));
        var (tiles, scale) = (cut.All, cut.Scale); // a tile is painted at its set's magnification alone
        var step = IsWindow ? cut.StepTo(Vector2.Transform(Vector2.Zero, toDevice)) : Vector2.Zero;
        for (var i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            SetMatrix(toDevice);
            if (IsOutOfSight(ToSkia(tile.Core)))
            {
                if (IsWindow)
                    NoteNext(tile, scale, toDevice, step);
                continue;
            }
            if (ImageOf(tile, scale)?.Image is not { } image)
                continue;
            SetMatrix(toDevice);
            Canvas.DrawImage(image, tile.CoreIn(image), ToSkia(tile.Core), Smooth, paint);
        }
        EndImage();
    }

    /// <summary>
    /// Notes a tile within half a tile of the canvas, or that the last frame's scroll brings into view soon; one
    /// within a canvas of the canvas is kept, for a scroll that turns back.
    /// </summary>
    private void NoteNext(SpriteTile tile, Vector2 scale, in Matrix3x2 toDevice, Vector2 step)
    {
        var near = Canvas.DeviceClipBounds;
        near.Inflate(SpriteTiles.Side / 2, SpriteTiles.Side / 2);
        // A jump, as to another part of the map, foretells nothing of where the view goes next.
        var lead = Vector2.Clamp(
            -step * FramesAhead,
            -new Vector2(near.Width, near.Height),
            new(near.Width, near.Height)
        );
        var ahead = SKRectI.Union(
            near,
            SKRectI.Create(near.Left + (int)lead.X, near.Top + (int)lead.Y, near.Width, near.Height)
        );
        var onDevice = tile.Core.Transform(toDevice);
        var reach = SKRect.Create(onDevice.X, onDevice.Y, onDevice.Width, onDevice.Height);
        if (!reach.IntersectsWith(ahead))
        {
            var kept = Canvas.DeviceClipBounds;
            kept.Inflate(kept.Width, kept.Height);
            if (reach.IntersectsWith(kept))
                _ = SpritePictures.Ready(tile, scale); // found, the frames hold it
        }
        else if (SpritePictures.Ready(tile, scale) is null) // one under way is joined, not begun again
            Next.Add((tile, scale));
    }
}
