/*
 * Lets the player put a new relic in the place of an active one, once RelicGainService finds the
 * limit reached. OnEnable lists the active relics and makes a first choice, and Choose keeps the
 * current choice in the model. The base class asks the Question and, once it is confirmed, runs
 * Settle, Announce and Close in that order.
 */
namespace Quenbrook.Velmarch.Game.Project.UI;

public sealed class ReplaceRelicUIView(Node root) : ReplacementView(root)
{
    private const int Entries = 9;

    public SetCardData ReplaceRelic { get; } = root.Get<SetCardData>("ReplaceRelic");
    public SetCardData NewRelic { get; } = root.Get<SetCardData>("NewRelic");

    /// <summary>
    /// The nodes are numbered from 1, so the paths run from List/RelicEntity1 to List/RelicEntity9.
    /// </summary>
    public RelicEntity[] RelicEntities { get; } =
    [.. Enumerable.Range(1, Entries).Select(number => new RelicEntity(root.Get($"List/RelicEntity{number}")))];

    /// <summary>One active relic.</summary>
    public sealed class RelicEntity(Node root)
    {
        public Button RelicBtn { get; } = root.Get<Button>();
        public Image RelicImage { get; } = root.Get<Image>("ImgRelic");
        public Node CantRemove { get; } = root.Get("Text");
        public Node Selection { get; } = root.Get("Selection");
        public BG_HolyRelic? BgRelic { get; private set; }

        public void Show(BG_HolyRelic? relic)
        {
            BgRelic = relic;
            root.Active = relic is not null;
            RelicImage.Sprite = relic?.f_RelicIcon;
            // True stands for a locked relic here, so the note is shown without a negation.
            CantRemove.Active = relic is { f_CanRemove: true };
        }
    }
}

public sealed class ReplaceRelicUIModel : ModelBase
{
    /// <summary>The active relic chosen to make way.</summary>
    public BG_HolyRelic? ReplaceRelic { get; set; }
}

/// <summary>Asks whether a new relic is to be active in place of another. Either way the run keeps both.</summary>
public sealed class ReplaceRelicUIViewModel(StatusService status)
    : ReplacementViewModel<ReplaceRelicUIModel, ReplaceRelicUIView>(UIConst.UIName.ReplaceRelicUI)
{
    /// <summary>
    /// Argument 0 carries the ReplaceUIType, so the relic is argument 1.
    /// </summary>
    private BG_HolyRelic HolyRelic => Arg<BG_HolyRelic>(1);

    protected override void SetupModel()
    {
        base.SetupModel();
        View.NewRelic.ExplainOnHover();
        View.ReplaceRelic.ExplainOnHover(layout: DetailLayout.Left);
        foreach (var entry in View.RelicEntities)
            WhileAlive.OnClick(entry.RelicBtn, () => Choose(entry.BgRelic));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        View.NewRelic.SetData(NewCardType.HolyRelicCard, HolyRelic);

        var active = status.GetActiveRelicInfo().ConvertAll(info => info.Relic);
        // Past the end of the list the relic is null, which hides the entry: with 6 active relics
        // the last 3 of the 9 entries disappear. A tenth relic would have no entry.
        foreach (var (index, entry) in View.RelicEntities.Index())
            entry.Show(active.ElementAtOrDefault(index));

        // The flag's name misleads: it marks a relic as locked.
        Choose(
            Model.ReplaceRelic ?? active.Take(View.RelicEntities.Length).FirstOrDefault(relic => !relic.f_CanRemove)
        );
    }

    protected override string Question(bool isReplace) =>
        isReplace
            ? GameText.Get("TerminateSkill", Model.ReplaceRelic?.f_RelicName?.LocalizedValue)
            : GameText.Get("TerminateNewSkill", HolyRelic.f_RelicName?.LocalizedValue);

    protected override void Settle(bool isReplace)
    {
        // Published before the branch because the relic is gained in both cases, and ahead of any
        // activation, as in RelicGainService.
        Events.Publish(new GetHolyRelicEvent(HolyRelic));
        if (isReplace && Model.ReplaceRelic is { } old)
        {
            // The old relic makes way first, so that the number of active ones does not pass the
            // limit in between.
            status.UnActiveRelic(old);
            status.ActiveRelic(HolyRelic);
        }
        else
            status.UnActiveRelic(HolyRelic);
    }

    protected override void Announce()
    {
        base.Announce();
        Events.Publish(new ReplaceEvents(ReplaceEvent.ShowRoleDetail, null, ReplaceUIType.ReplaceRelicOver));
    }

    protected override void Close()
    {
        base.Close();
        // Applies only while the camp camera exists and is on, outside the endless mode. The main
        // camera is then on unless the story camera is; a missing story camera counts as off.
        if (UIManager.CampCamera is { IsDestroyed: false, Enabled: true } && !CommonService.IsEndLess())
            UIManager.MainCamera.Enabled = UIManager.StoryCamera is not { Enabled: true };
    }

    private void Choose(BG_HolyRelic? relic)
    {
        // Null when no listed relic is free to go. The replace button is then disabled, which
        // leaves passing the new relic over.
        Model.ReplaceRelic = relic;
        View.ReplaceRelic.Node.Active = View.ReplaceButton.Interactable = relic is not null;
        if (relic is not null)
            View.ReplaceRelic.SetData(NewCardType.HolyRelicCard, relic);
        // With a null choice the empty entries match as well, but Show has already hidden them.
        foreach (var entry in View.RelicEntities)
            entry.Selection.Active = entry.BgRelic == relic;
    }
}
