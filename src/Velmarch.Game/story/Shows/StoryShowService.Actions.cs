/*
 * Turns a row of a show into what is seen and heard. RunStoryShow passes a step's actions to
 * ActionInit first, then starts ActionRun for them, after their delay if they have one. ActionRun
 * picks the work by the row's type, waits for moves, clips and fades, and calls Quit, which may
 * start the next step. Conversations and alerts end later, through callbacks. Actions of one step
 * can overlap, and they share the figures, the mask and the skip button.
 */
namespace Quenbrook.Velmarch.Game.Project.Services;

// What each kind of action does.
public sealed partial class StoryShowService
{
    /// <summary>
    /// Alpha values of the mask. Fade starts from 1 minus its target, which is the opposite extreme
    /// only for these two.
    /// </summary>
    private const float Black = 1;
    private const float Clear = 0;

    /// <summary>A move that is quicker than this is a leap, and one that is shorter than the other is none at all.</summary>
    private const float ShortestWalkSeconds = 0.9f;
    /// <summary>
    /// Measured after ConvertPosition, so 0.01 here is 0.04 in the units of the table.
    /// </summary>
    private const float ShortestWalk = 0.01f;

    /// <summary>Shows are written in hundreds of pixels from the centre, with y down.</summary>
    public static Vector2 ConvertPosition(Vector2 position) => position * new Vector2(0.25f, -0.25f);

    /// <summary>Comes for all of a step's actions before any of them runs, delayed ones included.</summary>
    private void ActionInit(ActionData action)
    {
        if (action.Data.f_Type == StoryActionType.Move)
            actors.GetActor(action.Title)?.CurPos = ConvertPosition(action.Data.f_StartPos);
        actors.ChangeActorLayer();
    }

    private async Task ActionRun(ActionData action)
    {
        var (row, title) = (action.Data, action.Title);
        // While fast-forwarding, or with an empty title, the three sound cases below do not match,
        // and the action just quits.
        var isAudible = !IsSkipShow && title != "";
        switch (row.f_Type)
        {
            case StoryActionType.Conversation:
                await ConversationRun(action);
                return;
            case StoryActionType.PlayAlert:
                PlayAlertRun(action);
                return;
            // A row whose figure was not loaded matches no case, so it quits at once instead of
            // holding up its step.
            case StoryActionType.Move when actors.GetActor(title) is { } actor:
                await MoveRun(action, actor);
                break;
            case StoryActionType.Animation when actors.GetActor(title) is { } actor:
                await AnimationRun(action, actor);
                break;
            case StoryActionType.ChangeAnimation:
                actors.GetActor(title)?.PlayAnimation(row.f_Animation, row.f_Rate);
                break;
            case StoryActionType.ChangeDynamicBG:
                backdrops.TakeDynamicBG(title, needShowImmediately: true);
                break;
            case StoryActionType.ChangeBG when title == "":
                backdrops.ClearImage();
                break;
            case StoryActionType.ChangeBG:
                backdrops.TakeImage(title);
                break;
            case StoryActionType.ChangeBGM when isAudible:
                AudioManager.Instance.PlayMusic(title);
                break;
            case StoryActionType.SoundEffect when isAudible:
                AudioManager.Instance.PlaySound(title);
                break;
            case StoryActionType.PlayBN when isAudible:
                AudioManager.Instance.PlayBackGroundNoise(title);
                break;
            case StoryActionType.EndBN:
                AudioManager.Instance.StopAllBGN();
                break;
            case StoryActionType.BlackScreen:
                // Stays off after the fade, until a bright screen or a conversation action sets it
                // again.
                screen.SkipButton.Interactable = false;
                await Fade(action, to: Black, row.f_KeepTime);
                break;
            case StoryActionType.BrightScreen:
                await Fade(action, to: Clear, row.f_KeepTime);
                (screen.ShowMask.Node.Active, screen.SkipButton.Interactable) = (false, true);
                break;
        }

        // Conversation and alert return before this, since quitting here would let the next step
        // start while they still run.
        action.Quit();
    }

    private async Task MoveRun(ActionData action, ActorInfo actor)
    {
        var row = action.Data;
        var (start, end) = (ConvertPosition(row.f_StartPos), ConvertPosition(row.f_EndPos));
        // A walk needs both distance and time: at exactly 0.9 seconds the figure still glides to
        // its end, but without the walk clip.
        if (Vector2.Distance(actor.CurPos, end) > ShortestWalk && row.f_KeepTime > ShortestWalkSeconds)
        {
            screen.SkipButton.Interactable = false;
            actor.PlayAnimation(ActorInfo.Walk, row.f_Rate);
        }

        // ActionInit has placed the figure here already, but during a delay another action may
        // have moved it.
        actor.CurPos = start;
        // A difference of zero counts as heading left, so the figure is not mirrored.
        actor.SetForward(end.X - start.X);

        // Arrival is judged along x alone, so a move straight up or down is a jump.
        var seconds = start.X == end.X ? 0 : row.f_KeepTime;
        var elapsed = 0f;
        // The condition does the moving as well as the test. From x 0 to x 100 in 2 seconds, an
        // elapsed 0.5 gives x 25; with zero seconds the first check puts the figure at its end and
        // finishes.
        await action.Until(() =>
        {
            elapsed += Clock.DeltaTime;
            actor.CurPos = elapsed < seconds ? Vector2.Lerp(start, end, elapsed / seconds) : end;
            actors.ChangeActorLayer();
            return elapsed >= seconds;
        });
        actor.PlayAnimation(ActorInfo.Idle, row.f_Rate);
    }

    private static async Task AnimationRun(ActionData action, ActorInfo actor)
    {
        var row = action.Data;
        var hasPlayedThrough = false;
        actor.PlayAnimation(row.f_Animation, row.f_Rate, () => hasPlayedThrough = true);
        // Read after PlayAnimation, which raises the count itself; read before, it would differ at
        // once and end the wait.
        var performance = actor.Performance;

        // Another action may give the figure something else to do before this clip is through.
        await (
            row.f_KeepTime > 0
                ? action.Delay(row.f_KeepTime)
                : action.Until(() => hasPlayedThrough || actor.Performance != performance)
        );
        actor.PlayAnimation(ActorInfo.Idle, row.f_Rate);
    }

    private void PlayAlertRun(ActionData action)
    {
        // "A|B" gives name A and map B, and "A" alone an empty map. Split returns at least one
        // piece, so the first index is valid even for an empty title.
        var parts = action.Title.Split('|');
        // Brings the box back into view but leaves the conversation paused.
        DialogueUnpause(resume: false);
        Host.PlayAlert(parts[0], parts.ElementAtOrDefault(1) ?? "", AfterAlert);

        void AfterAlert()
        {
            action.Quit();
            // Quit may have ended the show, and CloseShow then lets the conversation run on;
            // pausing it again would leave it held with no show to release it.
            if (Playing())
                DialoguePause();
        }
    }

    /// <summary>Fades the mask from the one extreme to the other; without a time, at once.</summary>
    private async Task Fade(ILifetimeOwner owner, float to, float seconds)
    {
        var mask = screen.ShowMask;
        // An earlier fade still under way would go on changing the alpha against this one.
        mask.Node.KillTweens(complete: false);
        (mask.Node.Active, mask.Alpha) = (true, seconds > 0 ? 1 - to : to);
        if (seconds <= 0)
            return;
        _ = mask.TweenAlpha(to, seconds);
        // The wait is the owner's own delay, as long as the tween, so it hangs on the lifetime of
        // the action or the show.
        await owner.Delay(seconds);
    }
}
