/*
 * Checks small behaviours that each act on a node: screen fitters, a mask with a hole, a repeating
 * button, an effect that removes itself, a blur, an arrow's curve and a following camera. Most
 * tests attach the behaviour to a node, let simulated frames or seconds pass and compare what it
 * changed. The curve is a plain function and is checked directly.
 */
using Quenbrook.Velmarch.Engine.Animation;
using Quenbrook.Velmarch.Engine.Tests;
using Quenbrook.Velmarch.Game.Project.Behaviours;
using Quenbrook.Velmarch.Game.Project.Utility;
using Quenbrook.Velmarch.Game.World.Behaviours;

namespace Quenbrook.Velmarch.Game.Tests.Shell;

public sealed class BehaviourTests : EngineTest
{
    private static readonly PointerEvent Touch = new(default, default, default, null, null, 0);

    private readonly Node _node;

    public BehaviourTests() => _node = new Node("Node");

    [Theory]
    [InlineData(1920, 1.35f, 1f, 0.5f, 0.5f)]
    [InlineData(2400, 1.08f, 1.25f, 1f, 0.5f)]
    [InlineData(1440, 1.35f, 4 / 3f, 0.5f, 0f)]
    public void The_fitters_follow_the_shape_of_the_screen(
        float width,
        float halfHeight,
        float scale,
        float adapted,
        float matched
    )
    {
        // The reference shape is 1920 by 1080. At 2400 wide the half height shrinks to 1.35 × 1920
        // / 2400 = 1.08 and the scale grows to 2400 / 1920 = 1.25. At 1440 wide the half height
        // stays at 1.35, while the scale still grows, to 1920 / 1440 = 4/3.
        var screen = new Vector2(width, 1080);
        var camera = _node.Add<Camera>();
        _node.Add(new AdaptCamera2D { ScreenSize = screen });
        _node.Add(new ImageAntiAdapt { ScreenSize = screen });
        RunFrames();

        Assert.Equal(halfHeight, camera.HalfHeight, 4);
        Assert.Equal(scale, _node.Scale.X, 4);
        Assert.Equal(adapted, MatchAfter(new CanvasAdaptor { ScreenSize = screen }));
        Assert.Equal(matched, MatchAfter(new ProjectSceneMatch { ScreenSize = screen }));
    }

    [Fact]
    public void A_masks_hole_opens_after_half_a_second()
    {
        // The hole is 10 wide about the centre and so reaches 5 each way: zero lies inside it and
        // (6, 6) outside. A valid location is one where the mask still takes the click.
        var mask = _node.Add(new HollowMask { HollowRange = new Node("Hole", _node) { Size = new(10) } });
        RunSeconds(0.4f);
        Assert.True(mask.IsRaycastLocationValid(Vector2.Zero));

        RunSeconds(0.2f);
        Assert.False(mask.IsRaycastLocationValid(Vector2.Zero));
        Assert.True(mask.IsRaycastLocationValid(new Vector2(6)));
    }

    [Theory]
    [InlineData(0.05f, 0)]
    [InlineData(0.35f, 3)]
    public void A_held_button_repeats_ten_times_a_second(float heldSeconds, int expected)
    {
        var repeats = 0;
        var button = _node.Add<ButtonPress>();
        button.ButtonPressEvent.AddListener(() => repeats++);

        button.OnPointerDown(Touch);
        RunSeconds(heldSeconds);
        button.OnPointerUp(Touch);
        // Runs on after the release, so a button that kept repeating would push the count past the
        // expected one.
        RunSeconds(1);

        Assert.Equal(expected, repeats);
    }

    [Fact]
    public void An_effect_goes_with_its_last_particle()
    {
        // Particles are emitted for at most 0.1 seconds and live 0.5, so the last is gone by 0.6:
        // the node must stand at 0.4 and be destroyed by 0.7.
        _node.Add(
            new Particles
            {
                Burst = 3,
                Duration = 0.1f,
                Life = new(0.5f),
            }
        );
        _node.Add<EffectRecycler>();

        RunSeconds(0.4f);
        Assert.False(_node.IsDestroyed);
        RunSeconds(0.3f);
        Assert.True(_node.IsDestroyed);
    }

    [Theory]
    [InlineData(0.02f, 0f, 1f)]
    [InlineData(0.2f, 5f, 0.6f)]
    public void Frosting_ends_at_its_goal_unless_it_has_no_time_for_a_step(float seconds, float blur, float brightness)
    {
        var glass = _node.Add(new MaoboliController { BackImage = _node.Add<Image>() });

        var frosting = glass.TweenBlur(0, 5, seconds);
        // Longer than either duration, so the task must have completed even where 0.02 seconds
        // left blur and brightness as they were.
        RunSeconds(0.3f);

        // Checked first, so that a blur still under way is not mistaken for its end state.
        Assert.True(frosting.IsCompletedSuccessfully);
        Assert.Equal((blur, brightness), (glass.BackImage.Blur, glass.BackImage.Brightness));
    }

    [Theory]
    [InlineData(2, 0, 1, 1, 0.5f)]
    [InlineData(2, 0, -1, 1, -0.5f)]
    [InlineData(-2, 0, 1, -1, 0.5f)]
    [InlineData(0, 2, 1, 0, 1)]
    public void The_arrow_bows_upward_whichever_way_it_points(float x, float y, float offset, float midX, float midY) =>
        Assert.Equal(
            [Vector2.Zero, new(midX, midY), new(x, y)],
            PhysicUtility.GetBezier(Vector2.Zero, new(x, y), 2, offset)
        );

    // The view is 4.8 units by 2.7, and the map lies round the middle of the world, 400 pixels a unit.
    [Theory]
    [InlineData(3840, 2160, 1, 0.5f, 1, 0.5f)]
    [InlineData(3840, 2160, 9, -9, 2.4f, -1.35f)]
    [InlineData(1600, 800, 1, 0.5f, 0, 0)]
    [InlineData(1600, 2160, 9, 0.5f, 0, 0.5f)]
    [InlineData(3840, 800, 9, 0.5f, 2.4f, 0)]
    public void The_camera_follows_the_token_as_far_as_the_map_reaches_and_a_small_map_stays_in_its_middle(
        float mapWidth,
        float mapHeight,
        float tokenX,
        float tokenY,
        float x,
        float y
    )
    {
        var camera = new Node("Camera").Add<Camera>();
        // The camera can move by half the map less half the view. A map of 3840 by 2160 is 9.6 by
        // 5.4 units, which allows 4.8 - 2.4 = 2.4 across and 2.7 - 1.35 = 1.35 up or down. One of
        // 1600 by 800 is 4 by 2, smaller than the view, so the camera stays at zero. Each axis is
        // limited on its own.
        var map = new Node("Map").Add(new SpriteRenderer { Sprite = new Ground(new(mapWidth, mapHeight)) });
        var token = new Node("Token") { WorldPosition = new(tokenX, tokenY) };
        _node.Add(
            new CameraFollow
            {
                Camera = camera,
                Token = token,
                Map = map,
            }
        );

        RunFrames();

        Assert.Equal(new Vector2(x, y), camera.Node.WorldPosition);
    }

    /// <summary>
    /// Starts the scaler at 0.5, so that result also stands for a fitter that leaves the match
    /// alone. The value is read without running a frame, so the fitter has to act as soon as it is
    /// added.
    /// </summary>
    private static float MatchAfter(ScreenFitter fitter)
    {
        var scaler = new Node("Canvas").Add(new CanvasScaler { Match = 0.5f });
        scaler.Node.Add(fitter);
        return scaler.Match;
    }

    /// <summary>
    /// Gives the map a size without a picture; the camera's limits need nothing more.
    /// </summary>
    private sealed class Ground(Vector2 size) : Sprite("ground", size)
    {
        public override void Paint(SkiaSharp.SKCanvas canvas) { }
    }
}
