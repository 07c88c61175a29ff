/*
 * Checks what the difficulty changes: bonus experience, the price of a store refresh, the layers
 * of a buff and the badge in battle. The first test takes the difficulty from the account and the
 * chosen mode, while the other two pass it to DifficultyService directly and need no run.
 */
namespace Quenbrook.Velmarch.Game.Tests.Services;

public sealed class DifficultyTests : GameTest
{
    /// <summary>
    /// The last row chooses Hard in an endless run and still expects 8 and 7, the figures of
    /// Normal, so the choice counts in the normal mode but not there.
    /// </summary>
    [Theory]
    [InlineData(GameModel.Normal, GameDifficulty.Easy, 7, 0)]
    [InlineData(GameModel.Normal, GameDifficulty.Normal, 8, 7)]
    [InlineData(GameModel.Normal, GameDifficulty.Hard, 10, 15)]
    [InlineData(GameModel.Endless, GameDifficulty.Hard, 8, 7)]
    public void ExperienceAndPricesFollowTheRunsDifficulty(GameModel mode, GameDifficulty chosen, int exp, int price)
    {
        CommonService.ChooseGameModel(mode);
        Account.f_DefaultDifficulty = chosen;
        var difficulty = Get<DifficultyService>();

        Assert.Equal((exp, price), (difficulty.CalcBonusExp(7), difficulty.StoreRefreshPrice(15)));
    }

    /// <summary>
    /// On Hard, 3 layers grow by half to 4.5, which is cut to 4, and 4 grows by half to 6. Sting
    /// stands between the two corrections with another effect type and must add nothing.
    /// </summary>
    [Theory]
    [InlineData(GameDifficulty.Easy, 3)]
    [InlineData(GameDifficulty.Normal, 3)]
    [InlineData(GameDifficulty.Hard, 6)]
    public void LayerCorrectionsCompoundAndRoundDownAtEachStep(GameDifficulty chosen, int layers)
    {
        Content(
            """
            BG_Effect:
              HalfAgain: { f_effectType: BuffLayerPercentCorrection, f_basic_value: [0.5, 0] }
              Sting: { f_effectType: Damage, f_basic_value: [9, 9] }
            BG_EffectGroup:
              Corrections: { f_OnAttack: [HalfAgain, Sting, HalfAgain] }
            BG_Buff:
              Harsh: { f_AllEffects: [Corrections] }
            """
        );
        // This row is tied to Hard, so Easy and Normal find no correction and keep their 3 layers.
        var hard = BG_DiffInitBuff.NewEntity();
        hard.f_Diff = GameDifficulty.Hard;
        hard.f_InitBuff = [Row<BG_Buff>("Harsh")];

        Assert.Equal(layers, Get<DifficultyService>().GetLayerByDifficulty(chosen, [hard], 3));
    }

    [Fact]
    public void TheStatusBarShowsABadgeOnlyOffTheNormalDifficulty()
    {
        const string Picture = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"/>""";
        ContentFolder.Add("art/ABR_Battle_BattleRes202319.atlas/Battle_img_02_02.svg", Picture);
        ContentFolder.Add("art/ABR_Battle_BattleRes202319.atlas/Battle_img_02_03 1.svg", Picture);
        var pool = new AddressableAssetPool(new AssetBundleLoader(), Lifetime.Application);
        var badge = new StatusBadge();

        // Normal comes first, so the Easy call afterwards also has to switch a hidden badge on
        // again.
        Get<DifficultyService>().InitBattleStatusView(GameDifficulty.Normal, badge, pool);
        Assert.False(badge.DiffImage.Node.Active);

        Get<DifficultyService>().InitBattleStatusView(GameDifficulty.Easy, badge, pool);
        // The sprites are loaded through the asset pool and are not there at once, so some frames
        // must pass before their names are checked.
        RunFrames(5);

        Assert.True(badge.DiffImage.Node.Active);
        Assert.Equal(
            ("Battle_img_02_02", "Battle_img_02_03 1"),
            (badge.DiffImage.Sprite?.Name, badge.DiffImage2.Sprite?.Name)
        );
    }

    /// <summary>
    /// Supplies the parts the service fills in, each on a node of its own, so no battle scene has
    /// to be built.
    /// </summary>
    private sealed class StatusBadge : IBattleDifficultyBadge
    {
        public Image DiffImage { get; } = new Node("Plate").Add<Image>();
        public Image DiffImage2 { get; } = new Node("Emblem").Add<Image>();
        public Text DiffText { get; } = new Node("Name").Add<Text>();
        public Text ExplainText { get; } = new Node("Meaning").Add<Text>();
    }
}
