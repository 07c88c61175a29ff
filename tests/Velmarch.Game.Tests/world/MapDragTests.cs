/*
 * Checks how the map's view moves: by a glide to a point, by dragged steps, and by the right
 * button on the free map. Each test opens a map, moves the view through MapDrag or the pointer,
 * and then reads the main camera or the step that MapDrag says it would keep. Where edges matter,
 * Heard starts collecting MapMarginArrive before the first move, so that no arrival is missed.
 */
using Quenbrook.Velmarch.Game.Main.Enums;
using Quenbrook.Velmarch.Game.World.Behaviours;
using Quenbrook.Velmarch.Game.World.Events;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.World;

public sealed class MapDragTests : WorldTest
{
    private static Camera Camera => UIManager.MainCamera;

    /// <summary>
    /// The two waits bracket the glide's end: one of 0.2 seconds must still move at 0.15 and rest
    /// at 0.25. MoveTo takes isBubble before isInit, the reverse of the data's order.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0.2f)]
    [InlineData(false, true, 0.5f)]
    [InlineData(false, false, 1)]
    public void A_glide_lasts_as_long_as_its_whole_way_at_its_speed_even_past_the_edge(
        bool isInit,
        bool isBubble,
        float seconds
    )
    {
        OnMap().Wait(1);
        var drag = Driver.Get("TaskUI/Drag").Get<MapDrag>();
        drag.MoveTo(Screen.Center + new Vector2(0, 1000), isBubble, isInit);

        Driver.Wait(seconds - 0.05f);
        Assert.True(drag.Moving);
        Driver.Wait(0.1f);
        Assert.False(drag.Moving);
        Assert.Equal(MapDrag.StoryBounds.Top, Camera.View.Top, 0.001f);
    }

    [Fact]
    public void The_endless_map_scrolls_only_up_and_down_and_tells_of_its_top_once_per_arrival()
    {
        Driver.StartOnMap(GameModel.Endless).Wait(1);
        var drag = Driver.Get("EndlessMapUI/Drag").Get<MapDrag>();
        var edges = Heard<MapMarginArrive>();
        var start = Camera.Node.WorldPosition;

        // In pixels: a view that rests a rounding beyond its edge is brought onto it.
        drag.MoveCamera(new(200, 0));
        Assert.Equal(0, Vector2.Distance(start, Camera.Node.WorldPosition) * Camera.PixelsPerUnit, 0.01f);

        drag.MoveCamera(new(0, 5000));
        // The view already rests on its top edge, so this push must not publish a second arrival.
        drag.MoveCamera(new(0, 100));
        Assert.Equal(4.044f, Camera.View.Top, 0.001f);
        Assert.Equal([MapMargin.Top], edges.Select(edge => edge.type));

        // Going 100 down leaves the edge and 200 up overshoots it again, which counts as a new
        // arrival.
        drag.MoveCamera(new(0, -100));
        drag.MoveCamera(new(0, 200));
        Assert.Equal([MapMargin.Top, MapMargin.Top], edges.Select(edge => edge.type));
    }

    // A step within the map is kept to the last bit, and one past an edge stops exactly on it, not a rounding short:
    // what is laid out against the places can tip on less than a pixel.
    [Theory]
    [InlineData(60, 140, 60, 140)]
    [InlineData(0.3f, -0.7f, 0.3f, -0.7f)]
    [InlineData(-320, -640, -108, -548)]
    public void A_step_on_a_map_larger_than_the_view_is_kept_in_whole_pixels_as_far_as_the_edge(
        float dx,
        float dy,
        float keptX,
        float keptY
    )
    {
        OnMap().Wait(1);
        var drag = Driver.Get("TaskUI/Drag").Get<MapDrag>();
        // From here 108 pixels are left to the left edge and 548 to the bottom one, so a step of
        // (-320, -640) is cut on both axes, each by its own distance.
        Camera.Node.WorldPosition = new(-0.9f, -0.25f);

        Assert.Equal(new Vector2(keptX, keptY), drag.GetDealtaPos(new(dx, dy)));
    }

    // Zoomed out, the view is wider than the story's map at a half-height of 2.5, and both wider and taller at 4.
    [Theory]
    [InlineData(2.5f, 300, 100, 0, 100, MapMargin.Right)]
    [InlineData(2.5f, -300, -100, 0, -100, MapMargin.Left)]
    [InlineData(4, 300, 100, 0, 0, MapMargin.Top, MapMargin.Right)]
    [InlineData(4, -300, -100, 0, 0, MapMargin.Bottom, MapMargin.Left)]
    public void A_map_smaller_than_the_view_stays_in_its_middle_that_way_when_dragged_and_tells_the_edges_pushed_against(
        float halfHeight,
        float dx,
        float dy,
        float movedX,
        float movedY,
        params MapMargin[] met
    )
    {
        OnMap().Wait(1);
        var drag = Driver.Get("TaskUI/Drag").Get<MapDrag>();
        var edges = Heard<MapMarginArrive>();
        Camera.HalfHeight = halfHeight;
        // Starting from the middle makes the offset read below the distance the drag moved.
        Camera.Node.WorldPosition = MapDrag.StoryBounds.Center;

        drag.MoveCamera(new(dx, dy));

        var moved = (Camera.Node.WorldPosition - MapDrag.StoryBounds.Center) * Camera.PixelsPerUnit;
        Assert.Equal(movedX, moved.X, 0.01f);
        Assert.Equal(movedY, moved.Y, 0.01f);
        // Order counts here: the vertical edge is told before the horizontal one. At 2.5 the 100
        // pixels up or down end short of an edge, so only the sideways push is told.
        Assert.Equal(met, edges.Select(edge => edge.type));
    }

    [Fact]
    public void The_right_button_pans_the_free_map_as_far_as_its_edge_and_stops_the_camera_following_the_token()
    {
        Driver.StartOnMap(GameModel.Freedom).Wait(1);
        var camera = UIManager.MainCamera.Node;
        var follow = camera.Scene!.Find("follow")!;
        Assert.True(follow.Active);

        // A sweep drags 1700 pixels left and 900 down, which takes the view right and up; six of
        // them pin it in the corner. Releasing before the pointer jumps back keeps the return from
        // undoing the pan.
        for (var sweep = 0; sweep < 6; sweep++)
        {
            Driver.MoveTo(new(1800, 1000)).Press(PointerButton.Right);
            Driver.GlideTo(new(100, 100)).Release(PointerButton.Right);
        }
        Assert.False(follow.Active);
        Assert.Equal(new Vector2(5.68f, 4.12f), camera.WorldPosition);
    }
}
