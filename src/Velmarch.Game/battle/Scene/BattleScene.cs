using static Quenbrook.Velmarch.Game.Project.CollectionConst;

namespace Quenbrook.Velmarch.Game.Battlefield.Scenes;

/// <summary>Starts the music and the tutorial as the battle's scene comes up, and clears its entities as it goes.</summary>
public sealed class BattleScene(EventBus events, EntityDatabase database, TeachingService teachingService)
    : IEventSystem<EnterSceneEvent>,
        IEventSystem<ExitSceneEvent>,
        IEventSystem<BattleUIEvents>
{
    private static readonly int[] Collections =
    [
        CollectionId.Skill,
        CollectionId.Role,
        CollectionId.Stage,
        CollectionId.Dice,
    ];

    /// <summary>The tutorial panels of the battle on that day of a run.</summary>
    public static List<string> TutorialOf(int day)
    {
        var panels = day switch
        {
            1 => 12,
            2 => 4,
            _ => 0,
        };
        return [.. Enumerable.Range(1, panels).Select(number => $"Day{day:00}_Battle_{number}.prefab")];
    }

    public void Process(EnterSceneEvent message)
    {
        if (message.Name == SceneConst.SceneName.BattleScene)
            InitScene();
    }

    public void Process(ExitSceneEvent message)
    {
        if (message.Name == SceneConst.SceneName.BattleScene)
            ExitScene();
    }

    /// <summary>A lesson that the battle has outrun must not stay over its spoils.</summary>
    public void Process(BattleUIEvents message)
    {
        if (message.BattleUIEnevt == BattleUIEvent.Over)
            teachingService.Abandon();
    }

    private void InitScene()
    {
        events.Publish(new VersionEvent { IsShow = false });
        if (TutorialOf(CommonService.BasicData.f_Date) is [_, ..] panels)
            teachingService.TeachingRegister(panels);
        else
            teachingService.PutAside();
        StoryService.AddTeachingCallBack(() => teachingService.StartTeaching().Forget());

        var music = CommonService.Stage.f_CurQuest?.f_BGM;
        AudioManager.Instance.PlayMusic(string.IsNullOrEmpty(music) ? AudioConst.MusicConst.BattleMusic1 : music);
    }

    private void ExitScene()
    {
        foreach (var id in Collections)
            database.GetCollection(id).RemoveAllEntities();
    }
}
