namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>What the cues of a movie's timeline do to its subtitles.</summary>
public static class PlayableController
{
    /// <param name="movieDialogue">The actor of the conversation, which carries the display for its lines.</param>
    public static IClipBehaviour CreatePlayable(TimelineClip clip, Node movieDialogue) =>
        clip switch
        {
            { IsPause: true } => new PlayablePauseConversation(),
            { IsOpen: true } => new PlayableOpenConversation(clip.ConversationTitle ?? "", movieDialogue),
            _ => new PlayableContinueConversation(),
        };

    private sealed class PlayableOpenConversation(string title, Node actor) : IClipBehaviour
    {
        public void OnClipStarted()
        {
            DialogueManager.StartConversation(title, actor);

            // An earlier open cue has added it already, and a text is no key.
            DialogueManager.Events.LineShown.RemoveListener(Localize);
            DialogueManager.Events.LineShown.AddListener(Localize);
        }

        private static void Localize(Subtitle line) => line.Text = TalkService.Localize(line.Text, inColor: false);
    }

    private sealed class PlayableContinueConversation : IClipBehaviour
    {
        public void OnClipStarted() => DialogueManager.Controller?.Display?.Continue();
    }

    private sealed class PlayablePauseConversation : IClipBehaviour
    {
        public void OnClipStarted() => DialogueManager.Controller?.Display?.HideLine();
    }
}
