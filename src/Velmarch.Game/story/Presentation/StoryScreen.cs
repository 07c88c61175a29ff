namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The parts of the root scene that stories are told on.</summary>
public sealed class StoryScreen : IService
{
    private const string Box = "Dialogue Panel";

    private Canvas? _coveredCanvas;

    public StoryScreen()
    {
        var scene = RootScene;
        var canvas = scene.Get(UIManager.UIRoot);
        StoryUI = canvas.Get("Story Dialogue UI");
        Mask = canvas.Get("Mask");
        ConversationBG = canvas.Get<Image>("BG");
        ShowMask = canvas.Get<Image>("StoryMask");
        SkipBtn = canvas.Get("SkipBtn");
        SkipBtn.GetOrAdd<PictureSet>(); // its own, as it stands outside the box: it holds its looks under the pointer
        MovieDialogue = canvas.Get("MovieDialogue");
        TitleCard = canvas.Get("XuZhangAni");
        Stage = scene.Get("StoryBG");
        StoryCamera = scene.Get(UIManager.StoryCameraName).Get<Camera>();
    }

    public static Scene RootScene =>
        SceneTree.FindScene(SceneConst.SceneName.RootScene)
        ?? throw new MissingNodeException("The root scene is not loaded.");

    /// <summary>The dialogue box with its portraits and its menu.</summary>
    public Node StoryUI { get; }

    /// <summary>Keeps the pointer off whatever lies under a story.</summary>
    public Node Mask { get; }

    /// <summary>The still backdrop.</summary>
    public Image ConversationBG { get; }

    /// <summary>
    /// What the conversation under way shows, held from its opening to its end: the still backdrop's own set, since
    /// the backdrop stands for as long as the conversation does.
    /// </summary>
    public PictureSet TalkPictures => ConversationBG.Node.Get<PictureSet>();

    /// <summary>What a staged show fades to black with.</summary>
    public Image ShowMask { get; }

    public Node SkipBtn { get; }
    public Node MovieDialogue { get; }
    public Node TitleCard { get; }

    /// <summary>Holds the living backdrop and a show's actors, which only <see cref="StoryCamera"/> sees.</summary>
    public Node Stage { get; }

    public Camera StoryCamera { get; }

    public DialogueUI Dialogue => StoryUI.Get<DialogueUI>();

    public StoryBoxSignal BoxSignal => StoryUI.GetOrAdd<StoryBoxSignal>();
    public ResponseMenu Menu => StoryUI.Get<ResponseMenu>($"{Box}/Menu");
    public Node TextPanel => StoryUI.Get($"{Box}/Text Panel");

    /// <summary>The badge by the speaker's name, a friend's or a foe's.</summary>
    public Image SpeakerBadge => TextPanel.Get<Image>("SpeakName/SpeakerType");

    public Button ContinueBtn => StoryUI.Get<Button>($"{Box}/Continue Button");
    public Button SkipButton => SkipBtn.Get<Button>("Button");
    public SpriteAnimator AnimationNode => StoryUI.Get<SpriteAnimator>("AnimationNode");

    /// <summary>The shade behind a menu.</summary>
    public Node Bk => StoryUI.Get($"{Box}/bk");

    public Image Portrait(int position) => StoryUI.Get<Image>($"{Box}/Portrait{position + 1}");

    public SkeletonFigure Skeleton(int position) => StoryUI.Get<SkeletonFigure>($"{Box}/SkeletonNode{position + 1}");

    /// <summary>Offers the skip button, provided that there is a conversation to skip.</summary>
    public void SetSkipBtn() => SkipBtn.Active |= DialogueManager.Controller is not null;

    /// <summary>Looks at the story's stage instead of the scene, or the other way round.</summary>
    public void LookAtStage(bool atStage)
    {
        StoryCamera.Enabled = atStage;
        Camera.Main?.Enabled = !atStage;
        CoverScene(atStage);
    }

    /// <summary>Keeps the scene's own screens out of sight, since any canvas is drawn over the stage.</summary>
    public void CoverScene(bool isCovered)
    {
        _coveredCanvas?.Enabled = true;
        _coveredCanvas = isCovered && UIManager.TopUICanvas != UIManager.ProjectCanvas ? UIManager.TopUICanvas : null;
        _coveredCanvas?.Enabled = false;
    }
}
