namespace Quenbrook.Velmarch.Game.World.UI;

public sealed class FormationView(Node root) : FormationViewBase(root)
{
    private const int HeadsInBox = 6;

    /// <summary>For ordinary mates.</summary>
    public FormationSelect[] leftRoleBoxList { get; } = Heads(root.Get("mates/left"), HeadsInBox);

    /// <summary>For those who travel with the band for the story's sake.</summary>
    public FormationSelect[] rightRoleBoxList { get; } = Heads(root.Get("mates/right"), HeadsInBox);
    public override MateDetail mateDetail { get; } = root.Get<MateDetail>("DetailPanel");
}

/// <summary>The team editor of the story and the endless mode.</summary>
public sealed class FormationViewModel() : FormationViewModelBase<EmptyModel, FormationView>(UIConst.UIName.FormationUI)
{
    protected override void SetBoxTeamList()
    {
        FillBox(View.leftRoleBoxList, BoxOrder.Where(mate => mate.f_MatesType == MatesType.Normal));
        FillBox(View.rightRoleBoxList, BoxOrder.Where(mate => mate.f_MatesType == MatesType.NPC));
    }

    protected override void OnClosed()
    {
        if (CommonService.IsEndLess())
        {
            UI.ShowUIWithUIStack(UIConst.UIName.RoleDisplayUI, UIStackType.NormalUI, datas: []);
            Events.Command(StatusEvent.ShowBackBtn);
        }

        // Closing the editor has switched the map's camera on, and it would hide the camp.
        if (UI.GetTopUIName() == UIConst.UIName.CampTeamUI)
            UIManager.MainCamera.Enabled = false;
    }
}
