/*
 * Drives task buttons made from their templates and checks what they show: level text, pointer
 * light, portrait colour and the layout of the name. The constructor enters the root and makes one
 * canvas for each test, Make puts a button on it, and the tests then set the button's state or
 * move the pointer through Driver before reading its nodes.
 */
using Quenbrook.Velmarch.Game.World.Behaviours;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.World;

public sealed class TaskButtonTests : PlayedTest
{
    private readonly Node _canvas;

    public TaskButtonTests()
    {
        Driver.EnterRoot();
        _canvas = new("Sheet");
        _canvas.Add<Canvas>();
    }

    [Fact]
    public void A_quests_button_shows_a_row_of_stars_while_off_and_a_number_while_on()
    {
        var button = Make<MainTaskButton>("MainLowTaskButton");
        button.SetLevel(0);
        // Level 0 gives no stars while off, yet still a digit while on, so the same level reads ""
        // and then "0★".
        Assert.Equal("", LevelOf(button));
        button.IsOn = true;
        Assert.Equal("0★", LevelOf(button));

        button.SetLevel(3);
        Assert.Equal("3★", LevelOf(button));
        button.IsOn = false;
        Assert.Equal("★★★", LevelOf(button));
    }

    [Fact]
    public void Only_a_button_that_is_off_lights_up_under_the_pointer()
    {
        var button = Make<MainTaskButton>("MainLowTaskButton");
        button.Node.WorldPosition = Screen.Center;
        Driver.GlideTo(Aim.MiddleOf(button.Node));
        Assert.True(button.Light.Active);
        // The pointer has to leave first, so that the next glide enters the button afresh with
        // IsOn already set.
        Driver.GlideTo(Vector2.One);
        Assert.False(button.Light.Active);

        button.IsOn = true;
        Driver.GlideTo(Aim.MiddleOf(button.Node));
        Assert.False(button.Light.Active);
    }

    [Fact]
    public void Hiding_a_chosen_button_turns_it_off_tells_the_screen_so_and_then_forgets_the_screen()
    {
        var button = Make<MainTaskButton>("MainLowTaskButton");
        List<bool> heard = [];
        button.Changed.AddListener(heard.Add);
        button.IsOn = true;

        button.Node.Active = false;
        button.Node.Active = true;
        button.IsOn = true;
        // Turning on is heard as true and hiding as false; the second turning on adds nothing, as
        // the listener is gone by then.
        Assert.Equal([true, false], heard);
        // Shows that the button did turn on again, so the silence above comes from the lost
        // listener and not from a button that stayed off.
        Assert.Equal("0★", LevelOf(button));
    }

    [Fact]
    public void A_side_storys_button_dims_its_portrait_alone_while_chosen_and_keeps_its_pictures_when_given_none()
    {
        var button = Make<BranchTaskButton>("BranchTaskButton");
        var portrait = button.Node.Get("Frame/PortraitMask/Portrait").Get<Image>();
        // Taken before any change, as both the null portrait and the return from the dimmed colour
        // are compared with the template's own values.
        var (sprite, color) = (portrait.Sprite, portrait.Color);
        button.SetPortrait(null);
        Assert.Same(sprite, portrait.Sprite);

        button.IsOn = true;
        // Only the alpha differs, so a change to red, green or blue would fail here too.
        Assert.Equal(color with { A = 0.6f }, portrait.Color);
        button.IsOn = false;
        Assert.Equal(color, portrait.Color);
    }

    [Fact]
    public void A_chosen_side_storys_name_slides_out_onto_the_cloth_clear_of_its_portrait_and_icon()
    {
        var button = Make<BranchTaskButton>("BranchTaskButton");
        button.SetTaskName("A Door Too Many");
        button.IsOn = true;
        // The name moves over time, so its place is measured only after this wait.
        Driver.Wait(0.6f);

        var (name, portrait, icon) = (Part("TaskName"), Part("PortraitMask"), Part("Icon"));
        Assert.True(name.Right <= portrait.Left && portrait.Right <= icon.Right, $"{name} {portrait} {icon}");
        Assert.True(name.Left >= Part("Cloth").Left, $"{name}");

        Rect Part(string path) => button.Node.Get($"Frame/{path}").ScreenRect();
    }

    private static string LevelOf(TaskButton button) => button.Node.Get("Frame/Level").Get<Text>().Value;

    private T Make<T>(string template)
        where T : class => AssetStore.Load<Template>(template).Instantiate(_canvas).Get<T>();
}
