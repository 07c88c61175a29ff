/*
 * Runs one conversation at a time and relays its events through a single handler. Both ways of
 * starting go through TakeOver, which stops the running conversation, drops the old listeners and
 * connects the handler to a fresh set of events. The caller gets the handler back and adds its
 * listeners there. Line ends take a separate route, which only the start with actors connects.
 */
namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Starts conversations, and passes what they report on to the caller's listeners.</summary>
public sealed class TalkService(EventBus eventSystem) : IService
{
    /// <summary>
    /// Reused for all conversations, so a reference kept from an earlier one is this same object
    /// and adds listeners to the current one.
    /// </summary>
    private readonly TalkHandler talkHandler = new();

    /// <summary>The text of a line's or a response's key, with its names expanded.</summary>
    public static string Localize(string key, bool inColor) =>
        key == ""
            ? ""
            : BreakLines(CommonService.AbbreviationString(Localizer.Get(DialogueDatabase.LineTable, key), inColor));

    /// <summary>
    /// Expects Text to hold a key still; a second pass would look up the finished text as if it
    /// were a key.
    /// </summary>
    public static void LocalizationControl(Subtitle subtitle) => subtitle.Text = Localize(subtitle.Text, inColor: true);

    public static void UpdateTitle(Subtitle subtitle)
    {
        if (subtitle.Entry.Id != DialogueEntry.StartId)
            subtitle.Text = BreakLines(subtitle.Text);
    }

    /// <param name="isNeedLocalization">True to have the lines' keys turned into texts before any listener hears of them.</param>
    public TalkInterface StartConversation(Node? actor1, Node? actor2, string conversationName, bool isNeedLocalization)
    {
        // Must come before the listener below is added, because it replaces the Events object and
        // what hangs on it.
        TakeOver();
        DialogueManager.Events.LineEnded.AddListener(talkHandler.EndLine);
        // Asks for a reload when the name is unknown, then starts without looking the name up
        // again.
        if (DialogueManager.Master.FindConversation(conversationName) is null)
            eventSystem.Publish<ReloadDialogueDatabase>();
        DialogueManager.StartConversation(conversationName, actor1, actor2);
        // TakeOver emptied the list and the caller has no handler yet, so this is first in it.
        // Later listeners receive the same Subtitle, with its text already replaced.
        if (isNeedLocalization)
            talkHandler.AddSublineListener(LocalizationControl);
        return talkHandler;
    }

    /// <summary>Without actors or localisation, and deaf to the ends of lines.</summary>
    public TalkInterface StartConversation(string conversationName)
    {
        TakeOver();
        DialogueManager.StartConversation(conversationName);
        return talkHandler;
    }

    /// <summary>Drops every listener to conversations, whoever added it.</summary>
    public void ClearHandler()
    {
        talkHandler.Clear();
        // The relays go with the old object, so after a bare ClearHandler the handler hears
        // nothing until the next start. UpdateTitle is hung again at once.
        DialogueManager.Events = new();
        DialogueManager.Events.LineShown.AddListener(UpdateTitle);
    }

    /// <summary>
    /// The first argument is verbatim: a backslash followed by n, as typed in a text, becomes a
    /// real line break.
    /// </summary>
    private static string BreakLines(string text) => text.Replace(@"\n", "\n");

    private void TakeOver()
    {
        // Stopping comes first, so whatever the old conversation reports while it stops reaches
        // its own listeners before they are dropped.
        DialogueManager.StopConversation();
        ClearHandler();
        talkHandler.RelayFrom(DialogueManager.Events);
    }

    private sealed class TalkHandler : TalkInterface
    {
        private Action<Node?>? OnStart;
        private Action<Subtitle>? OnSubline;
        private Action<Subtitle>? OnLineEnd;
        private Action<Subtitle>? OnStoryLineEnd;
        private Action<Node?>? OnFinished;
        private Action<IReadOnlyList<Response>>? OnResponseMenu;

        public void AddStartListener(Action<Node?> listener) => OnStart += listener;

        public void AddSublineListener(Action<Subtitle> listener) => OnSubline += listener;

        public void AddFinishedListener(Action<Node?> listener) => OnFinished += listener;

        public void AddResponseMenu(Action<IReadOnlyList<Response>> listener) => OnResponseMenu += listener;

        public void AddSublieneEndListener(Action<Subtitle> listener) => OnLineEnd += listener;

        public void RemoveStoryShowSublieneEndListener(Action<Subtitle>? listener) => OnStoryLineEnd = null;

        public void AddStoryShowSublieneEndListener(Action<Subtitle> listener) => OnStoryLineEnd += listener;

        public void RelayFrom(ConversationEvents events)
        {
            // The lambdas read the fields when an event comes, so listeners added after this call
            // are heard too. Passing the delegates themselves would fix them at their present
            // null.
            events.Started.AddListener(actor => OnStart?.Invoke(actor));
            events.Ended.AddListener(actor => OnFinished?.Invoke(actor));
            events.LineShown.AddListener(line => OnSubline?.Invoke(line));
            events.MenuShown.AddListener(responses => OnResponseMenu?.Invoke(responses));
        }

        public void EndLine(Subtitle line)
        {
            // The show's listener may pause the conversation and start the next step, so the
            // ordinary ones are served before that.
            OnLineEnd?.Invoke(line);
            OnStoryLineEnd?.Invoke(line);
        }

        public void Clear() =>
            (OnStart, OnSubline, OnLineEnd, OnStoryLineEnd, OnFinished, OnResponseMenu) = (
                null,
                null,
                null,
                null,
                null,
                null
            );
    }
}
