using Quenbrook.Velmarch.Game.Framework;
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.World.UI;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>The team editor, and the two screens of the band that play does not reach.</summary>
public sealed class BandExhibit : IExhibit
{
    /// <summary>A band of this size earns achievements, whose toasts would cover the picture.</summary>
    internal const float ToastSeconds = 10;

    public void Show(Driver driver, Action<string> picture)
    {
        driver.StartOnMap(arrange: () => Belongings.AddMates("Bram", "Odile", "Corvin", "Hild", "Pip", "Militia"));
        driver.Wait(ToastSeconds).OpenFormation().Hover("T2/Mono").Wait(0.3f);
        picture("formation");
        driver
            .Click("FormationUI/pos2")
            .Wait(0.5f)
            .Hover("FormationUI/DetailPanel/SkillPanel/UltimateSkill/Icon")
            .Wait(0.3f);
        picture("formation-skill");

        driver.Hover("pos4").Press().GlideTo(Aim.MiddleOf(driver.Get("mates/right/head (3)")));
        picture("formation-drag");
        driver.Release().Click("FormationUI/Button");

        CommonService.Player.f_Mates![^1].f_CurHP = 0;
        driver.OpenScreen(UIConst.UIName.ReviveUI).Wait(0.5f);
        picture("revive");

        var shelf = driver.Get("ReviveUI/Panel");
        shelf.Size = shelf.Size with { X = 1400 }; // as wide as four cards, where the one fallen narrowed it
        driver.Get("ReviveUI/RoleList").Active =
            driver.Get("ReviveUI/Hint").Active =
            driver.Get("ReviveUI/Title").Active =
                false;
        foreach (var (index, key) in new[] { "Sable", "Hild", "Corvin", "" }.Index())
        {
            var card = AssetStore.Load<Template>("PubCard").Instantiate(shelf);
            card.LocalPosition = new(index * 330 - 495, 0);
            card.Get<SetupPubCardInfo>().UpdateCard(BG_Role.GetEntity(key), isEmploy: index == 1);
        }
        driver.Frames(2);
        picture("pub-cards");
    }
}
