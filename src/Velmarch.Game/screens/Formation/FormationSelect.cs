/*
 * Draws one slot of the team editor, either as a battle position or as a small head in a box, with
 * GotoBattle choosing the layout. The editor's view model clears BtnPointer, calls initPlayer or
 * initRoleInfo, and then adds its own click and drag handlers. That order matters, because drawing
 * a filled slot also assigns the pointer's enter and exit handlers. For a battle position the view
 * model then replaces these with ones that also aim the drag, while a head keeps those set here.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>One portrait slot: a battle position, or a head in a box of mates.</summary>
public sealed class FormationSelect : Component
{
    private const string FilledFrame = "ABR_World_Formation2023.atlas[Formation_img_07_04]";
    private const string EmptyFrame = "ABR_World_Formation2023.atlas[Formation_img_07_06]";

    /// <summary>The slot's number within its list.</summary>
    public int index { get; set; }

    /// <summary>True for a battle position.</summary>
    public bool GotoBattle { get; set; }
    public required Image RoleHead { get; set; }
    public required Node Select { get; set; }
    public required Node Hover { get; set; }
    public Node? Hover2 { get; set; }
    public required Node HP { get; set; }

    /// <summary>A position's ground, which also lies under whoever stands there.</summary>
    public Node? Nobody { get; set; }
    public Node? Somebody { get; set; }
    public required PointerUltity BtnPointer { get; set; }
    public Button? SelectButton { get; set; }

    /// <summary>Null for an empty slot, and for the main role's.</summary>
    public BG_Mates? Mate { get; private set; }

    public void initPlayer(BG_Player player)
    {
        Mate = null;
        // With no run data, null or empty, the slot keeps whatever it last drew, though Mate is
        // already null.
        if (player.f_BasicData is not [var run, ..])
            return;

        var level = CommonService.GetMainRoleLevel(run.f_MainRole).f_RoleLevel;
        ShowFighter(run.f_BasicRole, run.f_CurHp, run.f_MaxHp, level);
    }

    /// <param name="mate">Null empties the slot.</param>
    public void initRoleInfo(BG_Mates? mate)
    {
        Mate = mate;
        if (!GotoBattle)
            ShowHead(mate);
        else if (mate is not null)
            ShowFighter(mate.f_Role?.f_BasicRole, mate.f_CurHP, mate.f_MaxHp, mate.f_Level);
        else
            ShowOccupied(false);
    }

    /// <summary>
    /// Hover is shared with SetHover, so a later pointer exit can turn it off while Select stays
    /// on.
    /// </summary>
    public void SetSelect(bool isSelect) => Select.Active = Hover.Active = isSelect;

    public void SetHover(bool isHovered)
    {
        Hover.Active = isHovered;
        Hover2?.Active = isHovered;
    }

    /// <summary>
    /// Emptying a position only switches Somebody off; the portrait, numbers and health bar keep
    /// their old values until the next fighter is drawn.
    /// </summary>
    private void ShowOccupied(bool isOccupied)
    {
        Nobody?.Active = true;
        Somebody?.Active = isOccupied;
    }

    private void ShowFighter(BG_BasicRole? look, int hp, int maxHp, int level)
    {
        ShowOccupied(true);
        RoleHead.Sprite = CommonService.GetRoleSprite(look, RoleSprite.RoleSpriteHalf);
        Somebody?.Get<Text>("bk/Value").Value = $"{hp}";
        Somebody?.Get<Text>("bk/Value (1)").Value = $"/{maxHp}";
        Somebody?.Get<Text>("bk/Text (Rich)").Value = CardText.Level(level);
        // The cast keeps this from being integer division: 30 of 40 fills 0.75 of the bar instead
        // of 0.
        HP.Get<Image>("hptiao").FillAmount = (float)hp / maxHp;
        (BtnPointer.OnEnter, BtnPointer.OnExit) = (() => SetHover(true), () => SetHover(false));
    }

    private void ShowHead(BG_Mates? mate)
    {
        Node.Get<Image>().Sprite = AssetStore.Load<Sprite>(mate is null ? EmptyFrame : FilledFrame);
        Node.Get("mask").Active = HP.Active = mate is not null;
        Node.Get("GotoBattle").Active = mate is not null && Formation.IsFighting(mate);
        // Runs before the return for an empty head, so marks left by the previous mate go out in
        // either case. HoverHead relies on it too, since it never touches Hover for a fighter.
        SetHover(false);
        if (mate is null)
            return;

        RoleHead.Sprite = CommonService.GetRoleSprite(mate.f_Role?.f_BasicRole, RoleSprite.RoleSpriteTeam);
        HP.Get<Image>("Image").FillAmount = (float)mate.f_CurHP / mate.f_MaxHp;
        (BtnPointer.OnEnter, BtnPointer.OnExit) = (() => HoverHead(mate, true), () => HoverHead(mate, false));
    }

    /// <summary>The first mark says that the head can be dragged, which that of a fighter cannot.</summary>
    private void HoverHead(BG_Mates mate, bool isHovered)
    {
        if (!Formation.IsFighting(mate))
            Hover.Active = isHovered;
        Hover2?.Active = isHovered;
    }
}
