namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// The screen is readied with what its field comes to show, so that no blow's effect is painted as it plays.
public sealed partial class BattleUIViewModel
{
    /// <summary>
    /// Reserves every frame of every clip that the field can show, each piece at the largest that its clip draws it:
    /// the blows of the cards that the cast, the enemies that can be called in and the cards made can play, and the
    /// motions of every fighter, as one that steps in from reserve or is called in plays them.
    /// </summary>
    private void ReserveField()
    {
        if (View.View.Find<PictureSet>() is not { } set)
            return;
        // The energy's two lights take turns as it is spent and comes back, whichever the screen opens on.
        set.ReserveShown(View.Cost.Orb);
        View.Finger.ReserveLooks(set);
        ReservePennants(set);
        var reach = BattleCards.Reach(handCardService, roleService);
        var figures = roleService
            .GetAllRole()
            .Select(role => role.Find<AttrComponent>()?.basicRoleData)
            .Concat(reach.CalledIn.Select(role => role.f_BasicRole))
            .ToList();
        var toScreen = FieldOrder.Mount.ScreenScale();
        foreach (var clip in FieldClips.Of(figures, reach.Played).Concat(FieldClips.MotionsOf(figures)))
        {
            foreach (var frame in clip.Frames.OfType<Sprite>().Distinct())
                set.Reserve(frame, frame.Size / frame.PixelsPerUnit * toScreen);
        }
        ReserveUnderfoot(set, toScreen);
    }

    /// <summary>
    /// What lies under each figure, which stands in the world beyond the screen's look: its shadow, and the halo,
    /// hidden until a foe's intention that is held names the figure as its target.
    /// </summary>
    private static void ReserveUnderfoot(PictureSet set, Vector2 toScreen)
    {
        var figure = AssetStore.Load<Template>(UIConst.BattleFieldPrefabConst.BattleRole).Build();
        foreach (var underfoot in figure.FindAll<SpriteRenderer>())
        {
            if (underfoot.Sprite is { } sprite)
                set.Reserve(sprite, sprite.Size / sprite.PixelsPerUnit * toScreen * Vector2.Abs(underfoot.Node.Scale));
        }
    }
}
