using Quenbrook.Velmarch.Game.Battlefield.Systems;

namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// The HP bar and the shield badge. They show what the player has seen happen, not what the rules know already.
public sealed partial class RoleUIUnit
{
    private const float BadgePunchSeconds = 0.25f;
    private const float BadgePunch = 0.3f;

    public required ProgressBar HpProgressBar { get; set; }
    public required Node Shield { get; set; }

    /// <summary>The HP last shown.</summary>
    public int curHp { get; private set; }

    /// <summary>The shield last shown.</summary>
    public int oldShield { get; private set; }

    /// <summary>False from the moment that 0 HP is shown.</summary>
    public bool RoleAlive { get; private set; } = true;

    public void ChangeHp(int hp) => Events.Publish(new ChangeHp(FieldSlot, hp));

    /// <summary>So that the badge's pictures are readied as large as its punch makes it.</summary>
    protected override void OnCreated() => Shield.Grows = NodeTweens.PunchedScale(BadgePunch, swings: 1);

    /// <summary>Shows a new HP and, at 0, has the role fall.</summary>
    public void UpdateHp(int hp)
    {
        if (!RoleAlive || hp == curHp)
            return;
        curHp = hp;
        HpProgressBar.GlideTo(ShareOf(hp));
        if (hp > 0)
            return;
        RoleAlive = false;
        HidePrediction();
        Die().Forget();
    }

    /// <param name="shield">The change, not the new value.</param>
    public void UpdateShield(int shield) => ShowShield(oldShield + shield);

    /// <summary>The band may keep some of its shield into a new round.</summary>
    public void ResetShield() => ShowShield(FieldPosition.IsEnemy(FieldSlot) ? 0 : _attr.Shield.Value);

    /// <summary>With nothing left to show, the unit catches up with whatever changed its role unseen.</summary>
    protected override void OnUpdate()
    {
        if (AnimationMessageSystem.IsPlaying || !InitOver || !RoleAlive)
            return;
        UpdateHp(_attr.CurrentHp.Value);
        ShowShield(_attr.Shield.Value);
    }

    private float ShareOf(int hp) => (float)hp / _attr.MaxHp;

    private void ShowStartingHp()
    {
        curHp = FieldPosition.IsEnemy(FieldSlot) || !self.IsAlive ? _attr.MaxHp : self.Hp;
        HpProgressBar.TextMultiplier = _attr.MaxHp;
        HpProgressBar.TextSuffix = $"/{_attr.MaxHp}";
        HpProgressBar.Value = ShareOf(curHp);
    }

    private void ShowShield(int shield)
    {
        shield = Math.Max(0, shield);
        if (shield == oldShield)
            return;
        oldShield = shield;
        Shield.Active = shield > 0;
        Shield.Get<Text>("text").Value = $"+{shield}";
        Shield.KillTweens(complete: true);
        Shield.PunchScale(BadgePunchSeconds, BadgePunch, swings: 1);
    }

    /// <summary>Marks on the bar what the first effect that another role aims here would take or give.</summary>
    private void Preview(PreDamageAndCuring preview)
    {
        var actor = preview.proactiveRole;
        if (!self.IsAlive || actor.Attr.AllPredictions[FieldSlot] is not [var effect, ..])
            return;

        if (CalcService.IsDamage(effect.SkillType))
        {
            var type = preview.skill?.f_SkillType ?? SkillType.NULL;
            var damage = _services.Calc.DamageCorrection(effect.ValueRange.X, actor, self, type) * effect.EffectCount;
            var absorbed = effect.SkillType == SkillEffectType.RealDamage ? 0 : self.Shield;
            HpProgressBar.Preview(ShareOf(self.Hp - Math.Max(0, damage - absorbed)));
        }
        else if (effect.SkillType == SkillEffectType.Curing)
        {
            var heal = _services.Calc.CuringCorrection(effect.ValueRange.X, actor, self) * effect.EffectCount;
            HpProgressBar.Preview(ShareOf(self.Hp + heal));
        }
    }

    private void RemovePreview()
    {
        Prediction.Active = false;
        HpProgressBar.Preview(HpProgressBar.Value);
    }
}
