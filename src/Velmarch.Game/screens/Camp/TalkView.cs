namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The panel in which someone in the camp speaks to the player, and offers a service.</summary>
public sealed class TalkView
{
    private const string SubtitlePanel = "talkBK/Dialogue Panel/NPC Subtitle Panel";
    private const string LastLineVariable = "IsLastResponse";

    private readonly TalkService _talks;
    private ConversationController? _conversation;

    public TalkView(CampType type, Node parent, TalkService talks)
    {
        _talks = talks;
        ViewObject = AssetStore.Load<Template>($"NewCamp{type}").Instantiate(parent);
        ViewObject.Name = $"{type}";
        Talker = ViewObject.Get<DialogueActor>("TalkPrefab/Talker");
        BeTalker = ViewObject.Get<DialogueActor>("TalkPrefab/BeTalker");
        TalkBkButton = ViewObject.Get<Button>($"{SubtitlePanel}/Continue Button");
        NPCName = ViewObject.Get<Text>($"{SubtitlePanel}/Image/Text");
        BackBtn = Option("leave");
        Talker.Display = BeTalker.Display = TalkBk = ViewObject.Get<DialogueUI>("talkBK");
        TalkBk.Retell = line => TalkService.Localize(line.Key, inColor: true);
        ViewObject.OnChange(ViewObject.Add<ActivationRelay>().Changed, _ => StopTalk());
    }

    public Node ViewObject { get; }
    public DialogueActor Talker { get; }
    public DialogueActor BeTalker { get; }
    public DialogueUI TalkBk { get; }

    /// <summary>Moves on to the next line.</summary>
    public Button TalkBkButton { get; }
    public Text NPCName { get; }
    public Button BackBtn { get; }
    public SkeletonFigure Figure => Talker.Node.Get<SkeletonFigure>();

    /// <summary>One of the buttons beside the talk.</summary>
    public Button Option(string name) => ViewObject.Get<Button>($"btnss/{name}/Button");

    /// <summary>One of those that cost gold.</summary>
    public PaidOption PaidOption(string name) => new(ViewObject.Get($"btnss/{name}"));

    /// <summary>Plays a station's greeting, between the actors that the talk list names for it.</summary>
    public void InitTalkSetting(string title)
    {
        if (BG_TalkList.FindEntity(row => row.f_Title == title) is { } cast)
            (Talker.Actor, BeTalker.Actor) = (cast.f_Actor, cast.f_Conversant);
        Play(title);
    }

    /// <summary>The last line stays up: it cannot be continued past.</summary>
    public void Play(string title, bool canContinue = true, Action? onLastLine = null)
    {
        AllowContinue(canContinue);
        TalkBk.Line?.Value = "";
        _talks
            .StartConversation(Talker.Node, BeTalker.Node, title, isNeedLocalization: true)
            .AddSublineListener(_ =>
            {
                if (!DialogueManager.Scripts.IsTrue(LastLineVariable))
                    return;
                AllowContinue(false);
                onLastLine?.Invoke();
            });
        _conversation = DialogueManager.Controller;
    }

    private void AllowContinue(bool isAllowed) =>
        TalkBkButton.Interactable = TalkBkButton.Node.Get("More").Active = isAllowed;

    /// <summary>Leaves alone a story that has taken over meanwhile.</summary>
    private void StopTalk()
    {
        if (!ViewObject.ActiveInHierarchy && _conversation == DialogueManager.Controller)
            DialogueManager.StopConversation();
    }
}
