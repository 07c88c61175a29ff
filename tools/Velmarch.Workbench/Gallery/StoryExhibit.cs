/*
 * Adds two sample stories to a game on the map and plays them through, with a picture at each
 * stage. Screenplay holds the spoken lines and Rows the table entries that refer to them by name,
 * so the two must change together. ShowStory plays the toll up to its answer, ShowAwards clears
 * the awards which that answer earns, and then the ambush and the toasts follow. The order
 * matters, since a story must be over before the next part begins.
 */
using Quenbrook.Velmarch.Engine.Entities;
using Quenbrook.Velmarch.Game.Project.Enums;
using Quenbrook.Velmarch.Game.Project.Events;
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.World.Events;
using Quenbrook.Velmarch.Workbench.Bot.Tactics;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>A story from its title card to its awards, a staged show, and the toasts.</summary>
public sealed class StoryExhibit : IExhibit
{
    /// <summary>
    /// The names after "==" are the ones that f_Conversation and the show's Conversation step use
    /// in Rows. The first answer names SampleMeans as its condition and adds the award
    /// SampleToll/Crossed, both of which are rows there; the second is disabled, so the menu shows
    /// that state too.
    /// </summary>
    private const string Screenplay = """
        == SampleToll
        @ConversationBG backdrops/thornwick
        Narrator: The bridge at Thornwick has a new owner. | 棘镇的桥换了主人。
        Garrick > Warden: Thirty crowns a head, Warden. The bell rang for free, and look where that got {RM:Elder} and her flock.
          | 每人三十金币，守望者。那口钟倒是白敲不要钱，你看看{RM:Elder}和她的乡亲落得什么下场。
        * Pay him. | 付钱。
          @RandomEventCondition SampleMeans
          @do AddStoryAward("SampleToll/Crossed")
        * Buy the bridge. | 把桥买下来。
          @enabled false
        * "The river is not so very cold." | “河水也没那么冷。”
        == SampleAmbush
        Bram > Warden: I count two. I may be counting badly. | 我数着是两个。也可能数错了。
        """;

    /// <summary>
    /// Crossed gives money, a loss of health, a relic and a skill, which are the gold, health,
    /// relic and card pictures of ShowAwards. In group 9001 the three moves share step 1, and the
    /// conversation waits in step 2.
    /// </summary>
    private const string Rows = """
        BG_Story:
          SampleToll:
            f_Conversation: SampleToll
            f_StoryMovie: [{ f_TimeLineName: Prologue }]
            f_MoveToCity: Millford
            f_MoveOverAlert: { en: "Millford, at dusk", zh: 黄昏，磨坊渡 }
            f_StoryTitle: { en: The Silent Bell, zh: 沉默的钟 }
            f_TitleContent: { en: "In which a town oversleeps", zh: 一座睡过了头的小镇 }
            f_StoryAward: { Crossed: { f_MoneyAdd: 40, f_HpAdd: -6, f_HolyRelic: MothLantern, f_Skills: Avalanche } }
          SampleAmbush: { f_Conversation: SampleAmbush }
        BG_StoryOptionCondition:
          SampleMeans: { f_ConditionDesc: "ActorTable,Bram" }
        BG_StoryPerform:
          - { f_GroupID: 9001, f_Step: 1, f_Type: ChangeDynamicBG, f_Title: downs-stage, f_DelayTime: 0.01 }
          - { f_GroupID: 9001, f_Step: 1, f_Type: Move, f_Title: Warden, f_StartPos: [-11, 1.6], f_EndPos: [-2, 1.6], f_KeepTime: 2 }
          - { f_GroupID: 9001, f_Step: 1, f_Type: Move, f_Title: Reiver, f_StartPos: [11, 1.2], f_EndPos: [2, 1.2], f_KeepTime: 2 }
          - { f_GroupID: 9001, f_Step: 1, f_Type: Move, f_Title: Reiver-2, f_StartPos: [13, 2], f_EndPos: [3.6, 2], f_KeepTime: 2 }
          - { f_GroupID: 9001, f_Step: 2, f_Type: Conversation, f_Title: SampleAmbush }
        """;

    public void Show(Driver driver, Action<string> picture)
    {
        driver.StartOnMap().AddStories(Screenplay, Rows);
        ShowStory(driver, picture);
        ShowAwards(driver, picture);

        // The moves of step 1 last 2 seconds, so after 2.6 the walkers have had time to reach
        // their places.
        driver.Tell("SampleAmbush").Wait(2.6f);
        picture("story-show");
        driver.ReadLine();
        picture("story-show-line");
        // SampleAmbush has a single line, so one step past it ends the show.
        driver.NextLine().Until(driver.IsStoryOver, "the show is over");
        ShowToasts(driver, picture);
    }

    /// <summary>
    /// Follows the row of SampleToll: the film is skipped to reach the title, then comes the
    /// caption, then the talk. Two lines are spoken before the menu, hence the two calls of
    /// NextLine.
    /// </summary>
    private static void ShowStory(Driver driver, Action<string> picture)
    {
        driver.Tell("SampleToll").Wait(3);
        picture("story-movie");
        driver.Click(StoryTactic.SkipButton).Wait(2);
        picture("story-title");
        driver.Until("AlertFade").Wait(0.5f);
        picture("story-caption");
        driver.NextLine().ReadLine();
        picture("story-line");
        driver.NextLine().Wait(0.5f);
        picture("story-menu");
        // This has to be the paying answer, for it alone adds the award that ShowAwards waits for.
        driver.Respond(1);
    }

    /// <summary>
    /// The pictures are named by position, so both lists must keep the order in which the awards
    /// appear. A banner is clicked away before the next is awaited, and the same goes for the
    /// cards.
    /// </summary>
    private static void ShowAwards(Driver driver, Action<string> picture)
    {
        foreach (var banner in (string[])["gold", "health"])
        {
            driver.Wait(0.8f);
            picture($"award-{banner}");
            driver.Click(AwardTactic.Mask);
        }

        // The story's award holds no mate, so one is published here, before the cards are
        // accepted, to come up as the last of them.
        VelmarchGame.Get<EventBus>().Publish(new AwardInfo { type = AwardType.Mate, data = BG_Role.Resolve("Hild") });
        foreach (var card in (string[])["relic", "card", "mate"])
        {
            driver.Reach(AwardTactic.AcceptButton);
            picture($"award-{card}");
            driver.Click(AwardTactic.AcceptButton);
        }

        driver.Until(driver.IsStoryOver, "the story is over");
    }

    /// <summary>The foes that the first achievement asks for, so that its toast tells the truth.</summary>
    private const int ToastKills = 10;

    /// <summary>
    /// Raises a message, an achievement and a fading caption close together, so that one picture
    /// holds all three.
    /// </summary>
    private static void ShowToasts(Driver driver, Action<string> picture)
    {
        var events = VelmarchGame.Get<EventBus>();
        var foe = BG_Role.FindEntity(role => role.f_NpcType == NpcTypes.Trash)!;
        for (var kill = 0; kill < ToastKills; kill++)
            StatisticsService.RecordOnKilledMonster(foe);
        // As a story at the camp has it: the map looks at the place, then its caption names it as the mate joins.
        var (camp, arrived) = (BG_Map.GetEntity(0), false);
        events.Publish(new StoryControlMapEvent { isStory = true });
        // The callback sets the flag that Until watches, so no alert is published before the
        // camera has arrived.
        events.Publish(new StoryCameraMoveEvent { map = camp, onCompleted = () => arrived = true });
        driver.Until(() => arrived, "the map looks at the camp");
        events.Publish(new AlertEvents { Message = GameText.Get("Language_57", Localizer.Get("ActorTable", "Pip")) });
        events.Publish(
            new AlertEvents { type = AlertType.Achievement, achievement = BG_AchievementConfig.GetEntity(0) }
        );
        driver.Frames(2);
        events.Publish(new AlertEvents { type = AlertType.Fade, Message = camp.f_CityName?.LocalizedValue });
        driver.Wait(0.6f);
        picture("toasts");
        // Ends the story's hold on the map that the first StoryControlMapEvent began.
        events.Publish(new StoryControlMapEvent { isStory = false });
    }
}
