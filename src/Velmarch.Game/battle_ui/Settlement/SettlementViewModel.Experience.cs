/*
 * Grants the battle's experience as the screen is set up and shows it, the main role first and
 * then each fighting mate. ExperienceService writes the new levels and returns a LevelGain, from
 * which a MateLevelUP card is filled. A tap on a card comes back as RoleLevelUP and opens either
 * the skill comparison or the dialog of new mates. That dialog is laid out beforehand, along with
 * the main role's gain, so the tap only has to show it.
 */
using Quenbrook.Velmarch.Game.World.UI;

namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// The experience of the fighters, and the panels that show what a new level has brought.
public sealed partial class SettlementViewModel
{
    /// <summary>The heights of a skill's well and of its dialog as their layout gives them.</summary>
    private (float Well, float Dialog)? _laidOut;

    /// <summary>
    /// The index runs from 1 to 3. Without a role, or without a row for the level, both results are
    /// null, which the skill panel accepts.
    /// </summary>
    private static (BG_Skill? Skill, OrderedDictionary<SkillType, int>? Needs) SkillAt(
        BG_Role? role,
        int level,
        int index
    ) =>
        (role?.f_SkillUp?.Find(step => step.f_Level == level), index) switch
        {
            ({ } step, 1) => (step.f_BaseSkill, step.f_BaseSkillNeed),
            ({ } step, 2) => (step.f_SpecialSkill, step.f_SpecialSkillNeed),
            ({ } step, 3) => (step.f_UniqueSkill, step.f_UniqueSkillNeed),
            _ => default,
        };

    private void SetInfo(BG_EnemyGroup group)
    {
        var exp = experience.GetCurStageExp(group);
        ShowPlayerLevelUp(exp);
        foreach (var mate in CommonService.Player.FightingMates)
        {
            // The gain is applied in this very call, so it must run once for a battle. A null
            // gain, for want of a level table, leaves the mate without a card.
            if (ExperienceService.GiveMate(mate, exp) is { } gain)
                NewLevelWidget().InitMateExp(mate, gain, Events);
        }
    }

    private void ShowPlayerLevelUp(int exp)
    {
        if (experience.GiveMainRole(exp) is not { } gain)
            return;

        var widget = NewLevelWidget();
        widget.GetPlayerExp(CommonService.Player, gain, Events);
        // Unlocks are looked for only on a level-up, since the present level's row would otherwise
        // be found again after every battle. The button goes when there are none, and this has to
        // follow GetPlayerExp, which sets it.
        if (gain.IsLevelUp && !InitUnlockMates())
            widget.DetailNode.Active = false;
    }

    private MateLevelUP NewLevelWidget() =>
        AssetStore
            .Load<Template>(UIConst.SettlementPrefabConst.MateLevelUP)
            .Instantiate(View.MateList)
            .Get<MateLevelUP>();

    private void WireLevelUps()
    {
        WhileAlive.On<RoleLevelUP>(ShowWhatItBrought);
        WhileAlive.OnClick(View.CloseButton, () => View.SkillDetail.Active = false);
        WhileAlive.OnClick(View.CloseBtn, () => View.NewMate.Active = false);
        WhileAlive.OnClick(View.SureBtn, () => View.RoleDetail.Active = false);
    }

    /// <summary>Lays out the mates that the main role's new level unlocks; false when there are none.</summary>
    private bool InitUnlockMates()
    {
        if (ExperienceService.UnlockedMates() is not { } roles)
            return false;

        // One mate takes the middle card, and two take the pair beside it, cards 1 and 2.
        var cards = roles.Count switch
        {
            1 => View.UnlockCards[..1],
            2 => View.UnlockCards[1..],
            _ => [],
        };
        foreach (var (card, role) in cards.Zip(roles))
        {
            card.Node.Active = true;
            card.SetData(NewCardType.Role, role);
            card.RoleFace?.NewFlag.Node.Active = true;
            card.Node.Get<CardEvents>().OnClick = () => ShowUnlockRoleDetail(role);
        }

        return true;
    }

    private void ShowUnlockRoleDetail(BG_Role role)
    {
        View.RoleDetail.Active = true;
        View.Portrait.Sprite = CommonService.GetRoleSprite(role.f_BasicRole, RoleSprite.RoleSpriteNormal);
        View.Effect.PlayRank(role.f_NpcQuality);
        View.UnlockCard.SetData(NewCardType.Role, role);
        View.UnlockCard.ShowCardDetail();
    }

    private void ShowWhatItBrought(RoleLevelUP levelUp)
    {
        // A mate's card sends its mate, the player's card sends null.
        if (levelUp.Mates is { } mate)
            ShowSkillLevelUpInfo(mate.f_Role, levelUp);
        else
            View.NewMate.Active = true;
    }

    private void ShowSkillLevelUpInfo(BG_Role? role, RoleLevelUP levelUp)
    {
        // The new level decides which skill is compared, and the same index serves both sides, so
        // the two wells show one skill at two levels.
        var index = CommonService.GetIndexByMateSkill(levelUp.NewLevel);
        var (before, needs) = SkillAt(role, levelUp.OldLevel, index);
        var (after, _) = SkillAt(role, levelUp.NewLevel, index);
        View.SkillDetail.Active = true;
        View.OldSkill.SetSKill(before, isOld: true, index, levelUp.OldLevel, needs);
        View.NewSkill.SetSKill(after, isOld: false, index, levelUp.NewLevel, needs);
        View.RoleName.Value = GameText.Get("Mark_Aside", role?.f_RoleName?.LocalizedValue);
        // Last, because the fitting measures the descriptions that were just set.
        FitSkillWells();
    }

    /// <summary>
    /// Both wells stand as high as the longer description needs, and the dialog with them, so that neither holds an
    /// empty band under a short one. A description too long for the wells as laid out shrinks within them.
    /// </summary>
    private void FitSkillWells()
    {
        SetSkillDetail[] wells = [View.OldSkill, View.NewSkill];
        // Kept from the first showing only. Later ones find sizes that this method has already
        // cut, and measuring those would shrink the dialog further each time.
        _laidOut ??= (View.OldSkill.Node.Size.Y, View.SkillDialog.Size.Y);
        var (wellHeight, dialogHeight) = _laidOut.Value;
        // Back to full height first, so that what is left empty is not measured against the last
        // skill's cut.
        foreach (var well in wells)
            well.Node.Size = well.Node.Size with { Y = wellHeight };
        // The smaller gap belongs to the longer description. With wells of 200, a dialog of 500
        // and gaps of 60 and 25, the wells become 175 and the dialog 475. A text that overflows
        // gives 0 and leaves the full heights.
        var unfilled = wells.Min(well => well.Unfilled);
        foreach (var well in wells)
            well.Node.Size = well.Node.Size with { Y = wellHeight - unfilled };
        View.SkillDialog.Size = View.SkillDialog.Size with { Y = dialogHeight - unfilled };
    }
}
