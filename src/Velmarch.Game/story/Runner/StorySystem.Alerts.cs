namespace Quenbrook.Velmarch.Game.Project.Systems;

// Captions between a story's lines.
public sealed partial class StorySystem
{
    public const string CaptionTable = "StoryAddressLocalzation";

    private bool inAlert;

    /// <summary>Sets the story aside for a caption, first panning the map to a place if one is named.</summary>
    public void PlayAlert(string localName, string map, Action? action)
    {
        DialogueManager.Pause();
        StoryShowControl(false);
        inAlert = true;
        var place = BG_Map.Resolve(map);
        if (place is not null)
        {
            backdrops.SetCurrentDGBActive(false);
            screen.LookAtStage(false);
        }

        PanTo(
            place,
            then: () => ShowCaption(Localizer.Get(CaptionTable, localName), then: () => ReturnFromAlert(action))
        );
    }

    /// <summary>A script's caption waits for the line after its own, and for one more if that has a caption itself.</summary>
    private void PlayAlertsBefore(DialogueEntry entry)
    {
        if (entry.Field(LineFields.ForwardAlert) is { Length: > 0 } caption)
        {
            screen.Mask.Active = false;
            PlayAlert(caption, map: "", () => screen.Mask.Active = true);
        }
        else if (requests is { alertCanPlay: true, Alert: { } alert })
        {
            requests.Alert = null;
            PlayAlert(alert.LocalName, alert.Map, action: null);
        }

        requests.alertCanPlay = true;
    }

    private void ReturnFromAlert(Action? action)
    {
        if (backdrops.SetCurrentDGBActive(true))
            screen.LookAtStage(true);
        StoryShowControl(true);
        inAlert = false;
        DialogueManager.Resume();
        screen.ContinueBtn.Interactable = true;
        action?.Invoke();
    }

    /// <summary>Only the campaign's map can pan, and nobody would answer anywhere else.</summary>
    private void PanTo(BG_Map? place, Action then)
    {
        if (place is null || !sceneManager.HasScene(SceneConst.SceneName.WorldScene))
        {
            then();
            return;
        }

        eventSystem.Publish(new StoryControlMapEvent { isStory = true });
        eventSystem.Publish(new StoryCameraMoveEvent { map = place, onCompleted = WithinRun(then) });
    }

    private void ShowCaption(string message, Action then) =>
        eventSystem.Publish(
            new AlertEvents
            {
                type = AlertType.Fade,
                isStory = true,
                Message = message,
                MessageCompletedCallBack = WithinRun(() =>
                {
                    eventSystem.Publish(new StoryControlMapEvent { isStory = false });
                    then();
                }),
            }
        );

    /// <summary>A callback that does nothing once the run has been abandoned.</summary>
    private Action WithinRun(Action callback)
    {
        var run = _run;
        return () =>
        {
            if (!run.IsEnded)
                callback();
        };
    }
}
