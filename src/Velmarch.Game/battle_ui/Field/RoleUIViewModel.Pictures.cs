using Quenbrook.Velmarch.Game.Battlefield.Systems;

namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// The field's screen is readied with the icon of every buff, so that one gained shows whole as it flies in, and with
// what its units show only later.
public sealed partial class RoleUIViewModel
{
    private const string BuffPicture = "Picture";

    /// <summary>
    /// Reserves what the units' hidden parts show, and each buff's icons at the largest that a unit's row draws them,
    /// as one lands in its slot.
    /// </summary>
    private void ReserveBuffIcons()
    {
        if (View.View.Find<PictureSet>() is not { } set || Model.AllRoles.Values.FirstOrDefault() is not { } unit)
            return;
        // What a unit shows only later, as the mark of a foe aimed at, is part of its layout, hidden.
        set.ReserveHidden(View.View);
        ReserveFloaters(set, View.FloatingPlayer.Node, View.EmotePlayer.Node);
        var scale = unit.Node.Get("buffs").ScreenScale() * RoleBuffUnit.LargestScale;
        var icons = BG_Buff.FindEntities().SelectMany(buff => new[] { buff.f_RoleBuffImg, buff.f_BuffMinusImg });
        foreach (var icon in icons.OfType<Sprite>().Distinct())
        {
            if (Template.SizeShown(UIConst.BattleFieldPrefabConst.BuffCell, BuffPicture, icon) is { } size)
                set.Reserve(icon, size * scale);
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
            foreach (var image in floater.FindAll<Image>())
            {
                if (image.ShownSprite is { } sprite)
                    set.Reserve(sprite, image.Node.Size * ScaleWithin(image.Node, floater) * onScreen);
            }
            foreach (var text in floater.FindAll<Text>())
            {
                foreach (var picture in text.Sprites?.Sprites ?? [])
                    set.Reserve(picture, text.PictureSize(picture) * ScaleWithin(text.Node, floater) * onScreen);
            }
        }
    }

    private static Vector2 ScaleWithin(Node node, Node root) =>
        node == root || node.Parent is not { } parent ? node.Scale : node.Scale * ScaleWithin(parent, root);
}
