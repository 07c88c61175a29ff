namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>The field of a battle: gives each role a unit, and passes the battle's news on to the right one.</summary>
public sealed partial class RoleUIViewModel(
    StageService stageService,
    CalcService calcService,
    AnimationService animationService,
    HandCardService handCardService
) : ViewModelBase<RoleUIModel, RoleUIView>(UIConst.UIName.RoleUI), IRoleField
{
    /// <summary>The slot in which a figure has its cheer, with which the band greets a victory.</summary>
    private const ActionType Cheering = ActionType.Sing2Res;

    public Entity? Player => stageService.GetPlayer();

    private IEnumerable<RoleUIUnit> Units => Model.AllRoles.Values;

    public RoleUIUnit? UnitAt(int position) => Model.AllRoles.GetValueOrDefault(position);

    /// <summary>Null while the role waits in reserve, or for its entrance.</summary>
    public RoleUIUnit? UnitOf(Entity? role) => Units.FirstOrDefault(unit => unit.self == role);

    public Vector2 MiddleOf(bool enemies)
    {
        var side = enemies ? FieldPosition.Enemies : FieldPosition.Band;
        return new(side.Average(position => RoleUIView.Positions[position].X), View.Ground.WorldPosition.Y);
    }

    protected override void SetupModel()
    {
        View.FloatingPlayer.Inject(Events);
        View.EmotePlayer.Inject(Events);
        View.View.SendToBack();
        CreateRoleOnUI();
        ReserveBuffIcons();

        ListenForArrivals();
        ListenForNumbers();
        ListenForIntentions();
        ListenForAiming();
        WhileAlive.On<RoleAnimationEvents>(Animate);
        WhileAlive.On<ShieldReset>(ResetShields);
        WhileAlive.On<CloseSet>(CloseTheField);
        WhileAlive.On<ChangeMateSpeed>(ChangeSpeed);
        WhileAlive.On<ChangeMateSkillInfoShow>(ShowMateSkills);
        WhileAlive.On<ChangeMateSkill>(change => UnitOf(change.entity)?.SetComboInfo());
    }

    private void Animate(RoleAnimationEvents release)
    {
        if (!release.Role.IsRemoved)
            animationService.PlayAnimation(release, this);
    }

    private void ResetShields(ShieldReset reset)
    {
        foreach (var unit in Units.Where(unit => FieldPosition.IsEnemy(unit.FieldSlot) == reset.IsEnemy))
            unit.ResetShield();
    }

    /// <summary>A won battle: the band cheers, and what it planned to play goes with the fight.</summary>
    private void CloseTheField()
    {
        foreach (var unit in Units)
        {
            unit.PutAwayOverhead();
            if (unit.RoleAlive)
                unit.Play(Cheering);
        }
    }

    private void ChangeSpeed()
    {
        foreach (var unit in Units)
            unit.ChangeRoleSpeed(AnimationService.FrameRate);
    }

    private void ShowMateSkills(ChangeMateSkillInfoShow setting)
    {
        foreach (var unit in Units)
            unit.SetMateSkillInfo(setting.isShow);
    }
}
