namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The panel that stands beside a mate while its skill plate is held.</summary>
public sealed class MateInfoUIView(Node root) : ViewBase(root)
{
    public Node AllNode { get; } = root.Get("node");
    public Button Mask { get; } = root.Get<Button>("mask");
    public MateInfoUnit Info { get; } = root.Get<MateInfoUnit>();
}

/// <summary>Opens the mate's panel when asked, with the mate and the place of its unit as arguments.</summary>
public sealed class MateInfoUIViewModel(TeachingService teachingService, HandCardService handCardService)
    : ViewModelBase<MateInfoUIView>(UIConst.UIName.MateInfoUI),
        IEventSystem<ShowMateInfoPanel>
{
    private static readonly Vector2 BesideTheMate = new(0.6f, 0);

    public void Process(ShowMateInfoPanel message)
    {
        teachingService.Next();
        UI.ShowUIWithUIStack(UIName, UIStackType.PermanentTop, datas: [message.Role, message.vector3]);
    }

    protected override void SetupModel() => WhileAlive.OnClick(View.Mask, () => UI.RemovePermanentTopUI(UIName));

    protected override void OnEnable()
    {
        if (Args is not [Entity mate, Vector2 place])
            return;
        View.AllNode.WorldPosition = place + BesideTheMate;
        View.Info.SetData(mate, handCardService);
    }
}
