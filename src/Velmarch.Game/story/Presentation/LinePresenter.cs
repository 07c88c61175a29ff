namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>Dresses each line of a story as its directions say.</summary>
public sealed class LinePresenter(StoryScreen screen, StoryPortraits portraits, StoryBackdrops backdrops) : IService
{
    private const string Narrator = "Actor_20";
    private const string PlayerActor = "RPG_Player";
    private const string PlayerPlaceholder = "{sss}";
    internal const string FriendBadge = "ABR_World_NewCamp.atlas[Plot_img_01_01]";
    internal const string EnemyBadge = "ABR_World_NewCamp.atlas[Plot_img_01_02]";

    /// <summary>True while the animation over the scene is to go round again.</summary>
    private bool HasAnimationPlaying;

    private static string PlayerName =>
        CommonService.GetPlayerBasicData()?.f_PlayerName is { Length: > 0 } chosen
            ? chosen
            : CommonService.GetMainRole()?.f_RoleName?.LocalizedValue ?? "";

    /// <summary>Gives every actor its name in the current language.</summary>
    public static void InitActorName()
    {
        foreach (var actor in DialogueManager.Master.Actors)
            actor.DisplayName = Localizer.Get(DialogueCast.NameTable, actor.Name);
    }

    /// <summary>Plays music, also if a movie has switched it off. An empty key changes nothing.</summary>
    public static void TakeMusic(string bgm)
    {
        if (bgm != "")
            AudioManager.Instance.PlayMusic(bgm, () => AudioManager.Instance.IsMusic = true);
    }

    /// <param name="isStaged">True during a show, which has the still backdrop to itself.</param>
    public void Present(Subtitle line, bool isStaged)
    {
        var entry = line.Entry;
        TakeMusic(entry.Field(LineFields.Music));
        if (line.Speaker is { } speaker)
            SpeakNameControl(speaker);
        TalkService.LocalizationControl(line);
        portraits.RoleSubTitleController(entry);
        if (!isStaged && entry.Field(LineFields.StillBackdrop) is { Length: > 0 } still)
            backdrops.TakeImage(still);
        if (entry.Field(LineFields.LivingBackdrop) is { Length: > 0 } living)
            backdrops.TakeDynamicBG(living, needShowImmediately: true);
        AnimationController(entry);
    }

    /// <summary>Takes down the portraits, the box and the animation.</summary>
    public void Clear()
    {
        portraits.HideAll();
        screen.Dialogue.Line?.Value = "";
        screen.TextPanel.Active = screen.Bk.Active = screen.AnimationNode.Node.Active = HasAnimationPlaying = false;
    }

    private void SpeakNameControl(Participant speaker)
    {
        var plate = screen.TextPanel.Get("SpeakName");
        plate.Active = speaker.Actor.Name != Narrator;
        screen.SpeakerBadge.Sprite = StoryAssets.Load<Sprite>(
            speaker.Actor.IsSet(ActorFields.IsEnemy) ? EnemyBadge : FriendBadge
        );
        var name = speaker.DisplayName;
        name = name.Contains(PlayerActor) ? PlayerName : name.Replace(PlayerPlaceholder, PlayerName);

        // What the player typed is shown as it is, braces and all.
        var isPlayersName = name != speaker.DisplayName || name == PlayerName;
        speaker.DisplayName = name;
        plate.Get<Text>("name/Text").Value = isPlayersName
            ? name
            : CommonService.AbbreviationString(name, isStory: true);
    }

    private void AnimationController(DialogueEntry entry)
    {
        var animator = screen.AnimationNode;
        HasAnimationPlaying = entry.IsSet(LineFields.AnimationLoops);
        var key = entry.Field(LineFields.Animation);
        if (key == "")
        {
            animator.Node.Active &= HasAnimationPlaying;
            return;
        }

        if (StoryAssets.Load<SpriteClip>(key) is not { } clip)
            return;
        animator.Node.Active = true;
        animator.RemoveAllListeners();
        animator.AtEnd(clip).AddListener(_ => animator.Node.Active = HasAnimationPlaying);
        animator.PlayOnly(clip);
    }
}
