namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>
/// Readies what a conversation shows as it opens: its still backdrops and those of a show that stages it, the portraits of its cast, the badges by their
/// names, the pictures that its lines' texts show and the panel that its lines come up in are reserved in the backdrop's picture set, which paints them on spare cores and holds them until the
/// conversation ends, so that no line meets one unpainted. The jointed figures of its cast are composed likewise, and
/// each stands behind the box once painted.
/// </summary>
public sealed class ConversationPictures(StoryScreen screen, StoryShowService shows) : IService
{
    /// <summary>
    /// Reserves the conversation's pictures, in place of the last one's, and has the backdrop wait for them: called
    /// before the backdrop shows, which it does once they are painted.
    /// </summary>
    public void Reserve(Conversation conversation)
    {
        var set = screen.TalkPictures;
        set.ForgetReserved();
        screen.ConversationBG.Node.Active = false; // each conversation's backdrop waits for its own pictures
        var stills = conversation
            .Entries.Select(entry => entry.Field(LineFields.StillBackdrop))
            .Concat(ShownBy(shows.HasStoryShow(conversation.Title)))
            .Where(name => name is { Length: > 0 })
            .Distinct()
            .Select(FindUnreported)
            .OfType<Sprite>()
            .ToList();
        foreach (var still in stills)
            Reserve(set, screen.ConversationBG, still);

        var cast = conversation
            .Entries.SelectMany(entry => (Actor?[])[entry.Speaker, entry.Listener])
            .OfType<Actor>()
            .Distinct()
            .ToList();
        foreach (var actor in cast)
        {
            if (
                actor.Field(ActorFields.Skeleton) == ""
                && FindUnreported(StoryPortraits.Drawn(actor).PortraitKey) is { } face
            )
                Reserve(set, screen.Portrait(0), face);
        }
        foreach (var badge in (string[])[LinePresenter.FriendBadge, LinePresenter.EnemyBadge])
        {
            if (FindUnreported(badge) is { } sprite)
                Reserve(set, screen.SpeakerBadge, sprite);
        }
        // A picture that a line's text shows, which the box's typewriter comes to, at the size it stands in the line.
        if (screen.Dialogue.Line is { } line)
        {
            var onScreen = line.Node.ScreenScale();
            foreach (var entry in conversation.Entries)
            {
                var text = Localizer.Find(DialogueDatabase.LineTable, entry.TextKey) ?? "";
                foreach (var (picture, size) in line.PicturesIn(text))
                    set.Reserve(picture, size * onScreen);
            }
        }
        // The panel comes up with the first line, after the box shows, and the skip button with the box.
        set.ReserveShown(screen.TextPanel);
        set.ReserveShown(screen.SkipBtn);
        screen.ConversationBG.Node.Active = true;
    }

    /// <summary>The still backdrops that the show that stages the conversation, if any, puts up.</summary>
    private static IEnumerable<string?> ShownBy(int show) =>
        show == StoryShowService.NoShow
            ? []
            : StoryShowData
                .RowsReachableFrom(show)
                .Where(row => row.f_Type == StoryActionType.ChangeBG)
                .Select(row => row.f_Title);

    /// <summary>True while a window holds the backdrop back for its pictures, which the box waits for.</summary>
    public bool AreWaitedFor => screen.TalkPictures.IsHeld;

    private static void Reserve(PictureSet set, Image shownIn, Sprite sprite) =>
        set.Reserve(sprite, shownIn.SizeShowing(sprite));

    /// <summary>Null for a picture that is missing or faulty, which the line that shows it reports.</summary>
    private static Sprite? FindUnreported(string? name)
    {
        if (name is not { Length: > 0 })
            return null;
        try
        {
            return AssetStore.Find<Sprite>(name);
        }
        catch (ContentException)
        {
            return null;
        }
    }
}
