namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Which stories are due, which are done, and who is waiting for them to end.</summary>
public sealed partial class StoryService : IService
{
    private static Action? teachingCallBack;

    private Action? StoryEndCallBack;
    private Action? EventEndCallBack;

    static StoryService() => Statics.OnReset(() => teachingCallBack = null);

    private static BG_Player Player => CommonService.Player;

    /// <summary>Replaces the one callback that moves the tutorial on after a story.</summary>
    public static void AddTeachingCallBack(Action? callback) => teachingCallBack = callback;

    /// <summary>Records a story as done, for the run and for the account.</summary>
    public void Over(BG_Story? story)
    {
        if (story is null)
            return;
        var account = CommonService.systemData;
        Player.f_PlayerSucceedStory = [.. Player.f_PlayerSucceedStory ?? [], story];
        account.f_PlayerSucceedStory = [.. account.f_PlayerSucceedStory ?? [], story];
    }

    /// <summary>Runs once, when the stories asked for have ended or none turned out to be due.</summary>
    public void AddStoryEndCallBack(Action callback) => StoryEndCallBack += callback;

    /// <summary>Runs once, after the story-end callbacks, but only if a story was told.</summary>
    public void AddEventEndCallBack(Action callback) => EventEndCallBack += callback;

    public void InvokeStoryEnd() => RunOnce(ref StoryEndCallBack);

    public void InvokeEventEnd() => RunOnce(ref EventEndCallBack);

    public void InvokeTeaching() => RunOnce(ref teachingCallBack);

    public void ClearCallback() => (StoryEndCallBack, EventEndCallBack, teachingCallBack) = (null, null, null);

    public bool EnglandEqualFrance() => CommonService.Stage.f_FranceForce == CommonService.Stage.f_EnglandForce;

    public bool BeCloseToEngland() => CommonService.Stage.f_FranceForce < CommonService.Stage.f_EnglandForce;

    public bool BeCloseToFrance() => CommonService.Stage.f_EnglandForce < CommonService.Stage.f_FranceForce;

    /// <summary>A callback added while the list runs is dropped with it.</summary>
    private static void RunOnce(ref Action? callbacks)
    {
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
            Log.Guard(callback);
        callbacks = null;
    }
}
