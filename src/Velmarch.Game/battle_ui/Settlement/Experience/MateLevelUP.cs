/*
 * Shows what a battle's experience did to one fighter, either a mate or the player. Both entry
 * points fill in what is their own and then share Show, which writes the texts, picks the bar's
 * dressing and starts the fill without waiting for it. The numbers come from a finished LevelGain,
 * so nothing here changes a level. The look button only publishes RoleLevelUP, and whoever listens
 * opens the right panel.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>A fighter's card over a bar that fills with the experience won. It only shows; the rows are already written.</summary>
public sealed class MateLevelUP : Component
{
    private const float FillSeconds = 0.5f;

    /// <summary>Lets the screen come in before the bar moves.</summary>
    private const float OpeningSeconds = 0.4f;

    public required SetCardData MateCard { get; set; }

    /// <summary>The bar's dressing for a plain gain; <see cref="LevelUP"/> is the other.</summary>
    public required Node Common { get; set; }
    public required Node LevelUP { get; set; }
    public required Node NewLevel { get; set; }
    public required StarAnimate Star { get; set; }
    public required Node LevelUpTitle { get; set; }
    public required Node FeelUp { get; set; }
    public required Node DetailNode { get; set; }

    /// <summary>The part of the bar that was there before; <see cref="NewExp"/> grows out from under it.</summary>
    public required Image NowExp { get; set; }
    public required Image NewExp { get; set; }
    public required Text NowText { get; set; }
    public required Text AddText { get; set; }
    public required Text NowLevel { get; set; }
    public required Text DetailTitle { get; set; }
    public required Button LookButton { get; set; }

    public void InitMateExp(BG_Mates mate, LevelGain gain, EventBus eventSystem)
    {
        MateCard.SetData(NewCardType.RoleCard, mate);
        FeelUp.Active = ExperienceService.GrowsFonder(mate);
        DetailTitle.Value = GameText.Get("jinengyishengji");
        // The mate is set and the player null, which is how the listener knows to show a skill
        // rather than new mates.
        Show(gain, () => eventSystem.Publish(new RoleLevelUP(mate, null, gain.Before.Level, gain.After.Level)));
    }

    public void GetPlayerExp(BG_Player player, LevelGain gain, EventBus eventSystem)
    {
        MateCard.SetData(NewCardType.Player, player);
        LevelUpTitle.Active = gain.IsLevelUp;
        DetailTitle.Value = GameText.Get("xinduiyouyijiesuo");
        Show(gain, () => eventSystem.Publish(new RoleLevelUP(null, player, gain.Before.Level, gain.After.Level)));
    }

    /// <summary>
    /// At the top After.Need is 0, so the need of the level just left stands on both sides: leaving
    /// it for 100 shows "100/100". Below the top it reads as usual, such as "30/120".
    /// </summary>
    private static string Progress(LevelGain gain) =>
        gain.After.IsTop ? $"{gain.Before.Need}/{gain.Before.Need}" : $"{gain.After.Exp}/{gain.After.Need}";

    private void Show(LevelGain gain, Action look)
    {
        AddText.Value = $"+{gain.Exp}";
        NowText.Value = Progress(gain);
        NowLevel.Value = CardText.Level(gain.After.Level);
        Common.Active = !gain.IsLevelUp;
        LevelUP.Active = gain.IsLevelUp;
        // The caller may still hide this afterwards, when the player's new level has unlocked
        // nobody.
        DetailNode.Active = gain.IsLevelUp && !CommonService.IsFreedom();
        this.OnClick(LookButton, look);
        AddExp(gain.Before.Fraction, gain.After.Fraction, gain.IsLevelUp).Forget();
    }

    /// <summary>
    /// With 80 of 100 held, 50 gained and 120 needed next, the bar runs from 0.8 to 1, empties, and
    /// runs on to 0.25. Without a level-up it makes the last run alone.
    /// </summary>
    private async Task AddExp(float from, float to, bool isUp)
    {
        NowExp.FillAmount = NewExp.FillAmount = from;
        await this.Delay(OpeningSeconds);
        if (isUp)
        {
            await FillTo(1);
            // Both parts must empty: the old part would otherwise cover the new level's progress,
            // and FillTo starts from wherever NewExp stands.
            NowExp.FillAmount = NewExp.FillAmount = 0;
            Celebrate();
        }

        await FillTo(to);
    }

    /// <summary>
    /// Moves NewExp alone, so on a plain gain the old part stays in place and the difference shows.
    /// </summary>
    private Tween FillTo(float amount) =>
        Tweens.To(this, NewExp.FillAmount, amount, FillSeconds, value => NewExp.FillAmount = value);

    private void Celebrate()
    {
        NewLevel.Active = true;
        Star.Play();
        MateCard.PlayParticle();
        AudioManager.Instance.PlaySound("LevelUp");
    }
}
