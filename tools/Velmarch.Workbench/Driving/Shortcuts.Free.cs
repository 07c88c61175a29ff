using Quenbrook.Velmarch.Engine.Animation;
using Quenbrook.Velmarch.Game.Framework;
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.World.Behaviours;
using Quenbrook.Velmarch.Game.World.Events;

namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>Short cuts on the free mode's map.</summary>
public static class FreeShortcuts
{
    /// <summary>Long enough for a tap on a town to be answered.</summary>
    private const float TapTime = 0.6f;

    public static Node Token => SceneTree.Get("Player");

    public static bool IsWalking => Token.Get<StateAnimator>().GetBool("IsMoving");

    /// <summary>Starts a free run whose opening story has been told.</summary>
    public static Driver StartOnFreeMap(this Driver driver, Action? arrange = null) =>
        driver.StartOnMap(
            GameModel.Freedom,
            () =>
            {
                CommonService.Player.f_PlayerSucceedStory = CommonService.GameConfig.f_InitialRpgStory;
                arrange?.Invoke();
            }
        );

    /// <summary>Puts just these events in these towns for a month, beside those that the calendar insists on.</summary>
    public static Driver PlaceEvents(this Driver driver, params (string Event, string Town)[] placed)
    {
        CommonService.Stage.f_SaveEvent.DeleteAll();
        foreach (var (key, town) in placed)
        {
            var saved = BG_SaveEvent.NewEntity(CommonService.Stage);
            (saved.f_Event, saved.f_RPGMap) = (BG_Events.GetEntity(key), BG_RPGMap.GetEntity(town));
            saved.f_EndDay = CommonService.GetPlayerCurDay() + 30;
        }
        VelmarchGame.Get<EventBus>().Publish<FreedomRefEvent>();
        return driver.Frames(2);
    }

    /// <summary>Clicks a spot of the map, which must be in view.</summary>
    public static Driver TapMap(this Driver driver, Vector2 spot) =>
        driver.Click(UIManager.MainCamera.WorldToScreen(spot));

    public static Driver TapTown(this Driver driver, string town) =>
        driver.TapMap(BG_RPGMap.GetEntity(town)!.f_Position).Wait(TapTime);

    /// <summary>Waits for the token to stand, and for the camera to catch up.</summary>
    public static Driver UntilTokenStands(this Driver driver) =>
        driver.Frames(3).Until(() => !IsWalking, "the token stands").Wait(1);

    public static float DaysTo(BG_RPGMap town) => Token.Get<PlayerController>().DaysTo(town.f_Position);
}
