/*
 * Sorts the free mode's band into pages by inclination and shows one page at a time in the box.
 * Model.formationType holds the current page: opening the screen sets it to the first, a page
 * button changes it, and each then has the base class redraw, which calls back into SetBoxTeamList
 * to fill the heads.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

public sealed class FormationModel_Free : ModelBase
{
    /// <summary>The page that the box shows.</summary>
    public NPCInclination formationType { get; set; }
}

public sealed class FormationView_Free(Node root) : FormationViewBase(root)
{
    private const int HeadsInBox = 13;

    public FormationSelect[] leftRoleBoxList { get; } = Heads(root.Get("mates/node"), HeadsInBox);
    public Image matesBg { get; } = root.Get<Image>("mates/node/matesbg");

    /// <summary>Says where companions come from, in place of the heads of a page that has none.</summary>
    public Node EmptyNote { get; } = root.Get("mates/node/Empty");
    public override MateDetail mateDetail { get; } = root.Get<MateDetail>("DetailPanel");

    /// <param name="page">From 0.</param>
    public Button BoxButton(int page) => View.Get<Button>($"mates/Page/box{page + 1}");

    public Node BoxCheck(int page) => BoxButton(page).Node.Get("Check");
}

/// <summary>The team editor of the free mode, whose larger band is boxed in a page for each inclination.</summary>
public sealed class FormationViewModel_Free()
    : FormationViewModelBase<FormationModel_Free, FormationView_Free>(UIConst.UIName.FormationUI_Free)
{
    /// <summary>
    /// The order here fixes each page's button, background number and which page opens first.
    /// </summary>
    private static readonly NPCInclination[] Pages =
    [
        NPCInclination.Attack,
        NPCInclination.Help,
        NPCInclination.Defence,
        NPCInclination.Healing,
    ];

    protected override void SetupModel()
    {
        base.SetupModel();
        foreach (var (page, inclination) in Pages.Index())
            WhileAlive.OnClick(View.BoxButton(page), () => TurnTo(inclination));
    }

    protected override void OnEnable()
    {
        // Must come before the base call, which already draws the box from this value.
        Model.formationType = Pages[0];
        base.OnEnable();
    }

    protected override void SetBoxTeamList()
    {
        var shown = Array.IndexOf(Pages, Model.formationType);
        for (var page = 0; page < Pages.Length; page++)
            View.BoxCheck(page).Active = page == shown;
        // Pages count from 0 but the pictures from 1, so Healing, at index 3, loads
        // Formation_background_04.
        View.matesBg.Sprite = AssetStore.Load<Sprite>(
            $"ABR_World_Formation2023.atlas[Formation_background_0{shown + 1}]"
        );
        // A mate without a role matches no inclination and so appears on no page.
        var mates = BoxOrder.Where(mate => mate.f_Role?.f_NPCInclination == Model.formationType).ToList();
        // Mates beyond the 13 heads are not listed.
        FillBox(View.leftRoleBoxList, mates);
        View.EmptyNote.Active = mates.Count == 0;
        // A page with 5 mates still shows its 8 empty frames; only a page with none hides them
        // all, leaving the note.
        foreach (var head in View.leftRoleBoxList)
            head.Node.Active = mates.Count > 0;
    }

    private void TurnTo(NPCInclination inclination)
    {
        Model.formationType = inclination;
        ReSet();
    }
}
