using Quenbrook.Velmarch.Game.Main.Events;
using Quenbrook.Velmarch.Game.Project.Systems;
using Quenbrook.Velmarch.Game.World.Events;
using Quenbrook.Velmarch.Workbench.Bot.Tactics;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Story;

/// <summary>A new run in the root scene alone, with none of the shipped stories.</summary>
public abstract class StoryTest : PlayedTest
{
    protected StoryTest()
    {
        Driver.EnterRoot();
        BG_Story.FindEntities().DeleteAll();
        BG_StoryPerform.FindEntities().DeleteAll();
        NewRun();
        Bus.Subscribe<OpenTeamEditor>(_ =>
        {
            BandAtTeamEditor = [.. Player.BandRoles.Select(role => role.f_name)];
            Bus.Publish<TeamEditorOver>();
        });
    }

    protected static EventBus Bus => Get<EventBus>();
    protected static BG_Player Player => CommonService.Player;
    protected static BG_BasicData Hero => CommonService.BasicData;
    protected static StoryScreen Stage => Get<StoryScreen>();
    protected static string Done => string.Join(' ', Player.f_PlayerSucceedStory?.Select(story => story.f_name) ?? []);

    protected string[]? BandAtTeamEditor { get; private set; }

    protected static void NewRun()
    {
        CommonService.systemData.f_TeachingEnable = false;
        Get<SaveLoadService>().SetUpRun(GameModel.Normal, Role("Warden"));
        (Hero.f_Money, Hero.f_CurHp, Hero.f_MaxHp) = (100, 40, 60);
    }

    protected static BG_Role Role(string key) => BG_Role.Resolve(key)!;

    protected static BG_Mates Join(string key, int hp = 20, int maxHp = 33)
    {
        Get<ItemService>().GetMateItem(Role(key));
        var mate = Player.MateOf(Role(key))!;
        (mate.f_CurHP, mate.f_MaxHp) = (hp, maxHp);
        return mate;
    }

    protected static List<T> Heard<T>()
        where T : class
    {
        List<T> heard = [];
        Bus.Subscribe<T>(heard.Add);
        return heard;
    }

    /// <summary>
    /// Draws each frame from now on as a window does, and gives the names of the pictures that its frames drew amiss.
    /// </summary>
    protected List<string> DrawnAsInAWindow() => new WindowFrames(Driver).Amiss;

    /// <summary>Adds the story "Tale", whose conversation is the first of the screenplay.</summary>
    protected void Write(string lines, string fields = "", string moreRows = "") =>
        Driver.AddStories($"== Tale\n{lines}", $"BG_Story:\n  Tale: {{ f_Conversation: Tale, {fields} }}\n{moreRows}");

    /// <summary>Dismisses every pop-up until the story and its awards are over, and gives the banners' texts.</summary>
    protected List<string> AcceptAwards()
    {
        List<string> banners = [];
        while (true)
        {
            Driver.Until(
                () => IsOver() || Driver.Sees(AwardTactic.Banner) || Driver.CanClick(AwardTactic.AcceptButton),
                "an award is up"
            );
            if (IsOver())
                return banners;
            var isBanner = Driver.Sees(AwardTactic.Banner);
            if (isBanner)
                banners.Add(Driver.TextOf(AwardTactic.Banner));
            var popup = isBanner ? AwardTactic.Banner : AwardTactic.AcceptButton;
            Driver.Wait(0.4f).Click(isBanner ? AwardTactic.Mask : popup).UntilGone(popup);
        }

        bool IsOver() => Driver.IsStoryOver() && Get<AwardSystem>().IsIdle;
    }
}
