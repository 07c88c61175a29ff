namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The movie before or after a story, with a timeline that steps a conversation over it as subtitles.</summary>
public sealed class StoryMovie : IService
{
    private const string ChineseVideo = "Marrowgate.mp4";
    private const string EnglishVideo = "Marrowgate_en.mp4";

    private readonly StoryScreen _screen;
    private readonly TalkService _talks;
    private readonly VideoPlayer videoPlayer;
    private readonly TimelineDirector _director;

    public StoryMovie(StoryScreen screen, TalkService talks)
    {
        (_screen, _talks) = (screen, talks);
        videoPlayer = screen.MovieDialogue.Get<VideoPlayer>("RawImage");
        _director = videoPlayer.Node.Get<TimelineDirector>();
        videoPlayer.Ended.AddListener(Stop);
    }

    public bool HasMoviePlaying { get; private set; }

    /// <summary>True ever after a movie that asks, in this language, for a breath before each conversation.</summary>
    public bool movieComplete { get; private set; }

    /// <summary>Ends on a later frame, even when the story has no movie or it cannot be played.</summary>
    public Task PlayMovie(BG_Story story, StoryMovieTimePoint timePoint, ILifetimeOwner owner)
    {
        if (story.f_StoryMovie?.FindLast(row => row.f_MovieTimePoint == timePoint) is { } movie)
            Play(movie);
        return owner.While(() => HasMoviePlaying);
    }

    public void Stop()
    {
        if (!HasMoviePlaying)
            return;
        videoPlayer.Stop();
        _director.Stop();
        HasMoviePlaying = _screen.MovieDialogue.Active = _screen.SkipBtn.Active = false;
        DialogueManager.StopConversation();
    }

    private void Play(BG_StoryMovie movie)
    {
        _director.Asset = StoryAssets.Load<Timeline>(movie.f_TimeLineName);
        videoPlayer.Clip = StoryAssets.Load<VideoClip>(
            CommonService.language == MainLanguage.CN ? ChineseVideo : EnglishVideo
        );
        if (videoPlayer.Clip is null)
            return;

        _talks.ClearHandler();
        HasMoviePlaying =
            _screen.MovieDialogue.Active =
            _screen.SkipBtn.Active =
            _screen.SkipButton.Interactable =
                true;
        AudioManager.Instance.IsMusic = false;
        videoPlayer.Volume = AudioManager.Instance.MusicVolume;
        videoPlayer.Play();
        _director.Play(clip => PlayableController.CreatePlayable(clip, _screen.MovieDialogue));
        movieComplete |= movie.f_AlphaMovie?.ContainsKey(CommonService.GetLanguageString()) == true;
    }
}
