using Quenbrook.Velmarch.Game.Battlefield.Systems;

namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// The field's screen is readied with the icon of every buff, so that one gained shows whole as it flies in.
public sealed partial class RoleUIViewModel
{
    private const string BuffPicture = "Picture";

    /// <summary>
    /// Reserves each buff's icons at the largest that a unit's row draws them, as one lands in its slot.
    /// </summary>
    private void ReserveBuffIcons()
    {
        if (View.View.Find<PictureSet>() is not { } set || Model.AllRoles.Values.FirstOrDefault() is not { } unit)
            return;
        ReserveFloaters(set, View.FloatingPlayer.Node, View.EmotePlayer.Node);
        var scale = unit.Node.Get("buffs").ScreenScale() * RoleBuffUnit.LargestScale;
        var icons = BG_Buff.FindEntities().SelectMany(buff => new[] { buff.f_RoleBuffImg, buff.f_BuffMinusImg });
        foreach (var icon in icons.OfType<Sprite>().Distinct())
        {
            if (Template.SizeShown(UIConst.BattleFieldPrefabConst.BuffCell, BuffPicture, icon) is { } size)
                set.Reserve(icon, size * scale);
        }
        ReserveOverhead(set, unit);
    }

    /// <summary>
    /// Reserves what a unit's head and its badges can show, which code picks as the battle goes: every icon of an
    /// intention, every badge that a target of one spelled out can wear, every frame of a position's number, under a
    /// role that steps in later too, and every combo point, lit or not.
    /// </summary>
    private static void ReserveOverhead(PictureSet set, RoleUIUnit unit)
    {
        set.ReserveFor(unit.PredictionObj.PredictImg, Intention.Icons.Select(FieldSprites.Load));
        var badge = unit.Prediction.Get<Image>("Icon");
        var popping = unit.Prediction.Find<ClipAnimator>()?.Clip?.LargestScale ?? Vector2.One;
        set.ReserveFor(badge, TargetBadges.All.Select(FieldSprites.Load), popping);
        set.ReserveFor(unit.PositionTag, RoleRanks.Tags);
        foreach (var mark in unit.PredictionObj.Marks.Append(unit.PredictionObj.All))
            set.ReserveFor(mark, RoleRanks.Marks);
        foreach (var row in unit.Node.FindAll<ComboPoints>())
        {
            foreach (var point in row.Node.Children)
                set.ReserveFor(point.Get<Image>(), ComboPoints.Pictures);
        }
    }

    /// <summary>
    /// Reserves what a number or a cry that floats from a role can show, each picture that its text may name and its
    /// own images, at the largest that its spring draws them.
    /// </summary>
    private static void ReserveFloaters(PictureSet set, params Node[] players)
    {
        foreach (var player in players)
        {
            var step = player.Get<FeedbackPlayer>().Steps.OfType<FloatingTextStep>().SingleOrDefault();
            if (step?.Template is not { } template || player.Parent is not { } parent)
                continue;
            var floater = template.Build();
            var onScreen = parent.ScreenScale() * (floater.Find<ClipAnimator>()?.Clip?.LargestScale ?? Vector2.One);
            set.ReserveBuilt(floater, onScreen);
        }
    }
}
