namespace Quenbrook.Velmarch.Game.Project.Systems;

// Skipping a story, and setting it aside for a shop.
public sealed partial class StorySystem
{
    /// <summary>True while the story waits for a shop to close.</summary>
    public bool StoryStore { get; private set; }

    /// <summary>Ends the movie, or runs ahead to the next shop or choice, or else to the story's end.</summary>
    public void SkipConversation()
    {
        screen.SkipBtn.Active = false;
        if (movie.HasMoviePlaying)
        {
            backdrops.ClearImage();
            movie.Stop();
            return;
        }

        storyShowService.Abort();
        // Stopped at a choice or a shop, the talk goes on before its own backdrop.
        if (GetNextPCState())
            return;
        backdrops.ClearImage();
        StopUnheard();
        eventSystem.Publish(new SkipBtn { isOnClickSkip = true });
        OnConversationEnd();
    }

    /// <summary>Takes the conversation to where the player is next needed; false when that is nowhere.</summary>
    private bool GetNextPCState()
    {
        if (DialogueManager.Controller is not { } controller)
            return false;
        var (why, state) = ConversationWalk.From(controller.State, PassOver);
        if (why == WalkEnd.End)
            return false;

        var isThere = ReferenceEquals(state, controller.State);
        if (why == WalkEnd.Menu && !isThere)
        {
            controller.GoToMenu(state);
            return true;
        }

        if (!isThere)
            controller.GoTo(state);
        controller.Continue();
        // Only a scene that the still backdrop hides stops drawing: a talk over the battle keeps the field in view.
        if (screen.ConversationBG.Sprite is not null)
            Camera.Main?.Enabled = false;
        return true;
    }

    /// <summary>Leaves the same marks on the run as reading the line would; true if the line opens a shop.</summary>
    private bool PassOver(DialogueEntry entry)
    {
        requests.Alert = null;
        if (entry is { TextKey: not "", IsResponse: false } or { IsAutomatic: true })
            RecordLinkedStory(entry.Conversation);
        return requests.Store is not null;
    }

    private void StopUnheard()
    {
        talkService.ClearHandler();
        DialogueManager.StopConversation();
        DialogueManager.Resume();
    }

    private void VisitStore()
    {
        if (requests.Store is not { } store)
            return;
        (requests.Store, StoryStore) = (null, true);
        DialogueManager.Pause();
        CompleteEvents(TakeEvents());
        screen.Mask.Active = screen.ConversationBG.Node.Active = screen.StoryUI.Active = screen.SkipBtn.Active = false;
        screen.CoverScene(false);
        uIManager.ShowUIWithUIStack(
            UIConst.UIName.ShopStoryUI,
            UIStackType.StackUI,
            afterHide: store.OpenCamera ? () => Camera.Main?.Enabled = false : null,
            beforeShow: store.OpenCamera ? () => Camera.Main?.Enabled = true : null,
            datas: [store.StoreID, store.BasicRoleID]
        );
    }

    private void LeaveStore()
    {
        if (!StoryStore)
            return;
        StoryStore = false;
        screen.Mask.Active = screen.ContinueBtn.Interactable = screen.StoryUI.Active = true;
        screen.ConversationBG.Node.Active = true;
        screen.SetSkipBtn();
        screen.CoverScene(screen.StoryCamera.Enabled);
        ResumeUnlessStaged();
        storeDataService.ClearStoreData();
    }

    private void ResumeUnlessStaged()
    {
        if (!storyShowService.dialoguePause)
            DialogueManager.Resume();
    }
}
