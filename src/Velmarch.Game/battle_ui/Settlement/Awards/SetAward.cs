/*
 * Shows one BattleAward as a title, an icon and a text, and turns a click on it into a SelectAward
 * event. It opens nothing itself; whoever listens on the given bus does that.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>One award on the settlement's panel, waiting to be opened.</summary>
public sealed class SetAward : Component
{
    /// <summary>
    /// Read with index - 1, so place 1 takes the first key, and a place outside 1 to 3 throws.
    /// </summary>
    private static readonly string[] TitleKeys = ["jiangliyi", "jianglier", "jianglisan"];

    /// <summary>
    /// A SettleType without a row here throws in SetupAward, so a new type of award needs its look
    /// added.
    /// </summary>
    private static readonly Dictionary<SettleType, (string Icon, string TextKey)> Looks = new()
    {
        [SettleType.Gold] = ("img-settle_coin_icon", "gold"),
        [SettleType.Skill] = ("img-settle_card_icon", "skill"),
        [SettleType.HolyRelic] = ("img-settle_relic_icon", "holyrelic"),
        [SettleType.Wood] = ("Plot_img_06_07", "RPG_CityBuild_BuildMaterial_Wood"),
        [SettleType.Iron] = ("Plot_img_06_06", "RPG_CityBuild_BuildMaterial_Iron"),
    };

    public required Text Title { get; set; }
    public required Button AwardButton { get; set; }
    public required Image Icon { get; set; }
    public required Text Desc { get; set; }

    /// <summary>Says that the award is a choice.</summary>
    public required Node Hint { get; set; }

    /// <param name="index">Its place on the panel, from 1 to 3.</param>
    public void SetupAward(int index, BattleAward award, EventBus eventSystem)
    {
        var (icon, textKey) = Looks[award.Type];
        var isChoice = award.Type is SettleType.Skill or SettleType.HolyRelic;
        Title.Value = GameText.Get(TitleKeys[index - 1]);
        Icon.Sprite = SettlementArt.Named(icon);
        // Gold of 25 ends in " +25". A choice has no amount, so it gets the hint instead.
        Desc.Value = GameText.Get(textKey) + (isChoice ? "" : $" +{award.Amount}");
        Hint.Active = isChoice;
        // Info is null except for materials, so listeners must allow for that.
        this.OnClick(AwardButton, () => eventSystem.Publish(new SelectAward(index, award.Type, award.Info)));
    }
}
