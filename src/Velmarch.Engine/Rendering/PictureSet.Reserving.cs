using Quenbrook.Velmarch.Engine.Animation;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// What a screen reserves of what its parts come to show, each through <see cref="Reserve"/> at the largest size that
/// it is shown at: its hidden parts, its controls' other looks, what code puts in an image, a widget laid later.
/// </summary>
public sealed partial class PictureSet
{
    /// <summary>
    /// Reserves what the images of a branch show, each at the size that it shows it at as the branch lies now, shown
    /// or hidden, grown as its node says it grows, and the looks that its controls show on them when hovered, pressed
    /// or disabled, and every frame that an animator on an image may come to play there: a part that its screen opens
    /// as it goes, as a panel that comes up with a line and a button with it, or parts that code shows by turns, as a
    /// light that goes out and comes back.
    /// </summary>
    public void ReserveShown(Node branch)
    {
        ReserveImages(branch, hiddenOnly: false);
        foreach (var control in branch.FindAll<Control>())
        {
            if ((control.Target ?? control.Node.Find<Image>()) is { } target)
                ReserveFor(target, control.StateSprites.OfType<Sprite>());
        }
    }

    /// <summary>
    /// Reserves all that a widget made from the layout shows, its hidden nodes too, at the size that it takes where the
    /// screen comes to lay it, in the parent: a list's entry or a marker that the screen lays as it goes.
    /// </summary>
    public void ReserveLaid(string template, Node parent)
    {
        var scale = parent.ScreenScale();
        foreach (var (sprite, size) in Template.PicturesShown(template, hiddenToo: true))
            Reserve(sprite, size * scale);
    }

    /// <summary>
    /// Reserves pictures that code comes to put in the image in place of what it shows, as a face that a setting
    /// changes or the glow of a card under the pointer, each at the size that the image would show it at, grown as its
    /// node and the controls above it say, and by <paramref name="growth"/> besides, as a motion of its own.
    /// </summary>
    public void ReserveFor(Image image, IEnumerable<Sprite> pictures, Vector2? growth = null)
    {
        foreach (var picture in pictures)
            Reserve(picture, image.SizeShowing(picture) * GrowthOf(image.Node) * (growth ?? Vector2.One));
    }

    /// <summary>
    /// Reserves all that a branch built apart shows, as an effect or a floating number that its screen puts in later:
    /// its images, the pictures that its texts name and the sparks of its sprays, each at the largest that the branch
    /// draws it, the branch's root drawn at <paramref name="rootOnScreen"/> times its own scale.
    /// </summary>
    public void ReserveBuilt(Node root, Vector2 rootOnScreen)
    {
        foreach (var image in root.FindAll<Image>())
        {
            if (image.ShownSprite is { } sprite)
                Reserve(sprite, image.Node.Size * ScaleWithin(image.Node, root) * rootOnScreen);
        }
        foreach (var text in root.FindAll<Text>())
        {
            foreach (var picture in text.Sprites?.Sprites ?? [])
                Reserve(picture, text.PictureSize(picture) * ScaleWithin(text.Node, root) * rootOnScreen);
        }
        foreach (var spray in root.FindAll<Particles>())
        {
            if (spray.Sprite is { } sprite)
                Reserve(sprite, spray.LargestDrawn(sprite) * ScaleWithin(spray.Node, root) * rootOnScreen);
        }
    }

    private static Vector2 ScaleWithin(Node node, Node root) =>
        node == root || node.Parent is not { } parent ? node.Scale : node.Scale * ScaleWithin(parent, root);

    /// <summary>
    /// Reserves what the hidden images of a branch show, each at the size that it shows it at as the branch lies now,
    /// grown as its node says it grows:
    /// the parts that a screen opens as it goes, as an aiming arrow, but for those of a part that holds a set of its own,
    /// which readies its pictures as it comes.
    /// </summary>
    public void ReserveHidden(Node branch) => ReserveImages(branch, hiddenOnly: true);

    /// <summary>
    /// Reserves what the images of a branch show, or only its hidden ones, and every frame that the animator on each
    /// may come to play there, grown as <see cref="GrowthOf"/> says.
    /// </summary>
    private void ReserveImages(Node branch, bool hiddenOnly)
    {
        foreach (var image in branch.FindAll<Image>())
        {
            if (
                image.ShownSprite is not { } sprite
                || (hiddenOnly && (image.Node.ActiveInHierarchy || HasSetOfItsOwn(image.Node, branch)))
            )
                continue;
            var growth = GrowthOf(image.Node);
            Reserve(sprite, image.SizeShowing(sprite) * growth);
            image
                .Node.Find<SpriteAnimator>()
                ?.EachToCome(
                    sprite,
                    (Set: this, image, growth),
                    static (other, call) => call.Set.Reserve(other, call.image.SizeShowing(other) * call.growth)
                );
        }
    }

    /// <summary>
    /// How much larger than now code comes to draw the node, as its own and its parents' growths say, the swell
    /// of the controls that hold it under the pointer, at its most, as a hidden branch is not laid out yet, and the
    /// motion that each plays as it is shown, as a ribbon that springs in from nearly twice its size.
    /// </summary>
    private static float GrowthOf(Node node)
    {
        var growth = 1f;
        for (var above = node; above is not null; above = above.Parent)
            growth *= above.Grows * (above.Find<Control>()?.MostSwellsTo ?? 1) * ShownGrowth(node, above);
        return growth;
    }

    /// <summary>
    /// How much larger than they stand now the motion that plays on the player as it is shown draws the nodes from the
    /// player down to the node.
    /// </summary>
    private static float ShownGrowth(Node node, Node player)
    {
        if (player.Find<ClipAnimator>() is not { PlayOnEnable: true, Clip: { } clip })
            return 1;
        var growth = 1f;
        foreach (var (track, largest) in clip.Growths)
        {
            if (track.FindUnder(player) is not { } scaled || !node.IsWithin(scaled))
                continue;
            var rest = Vector2.Abs(scaled.Scale);
            growth *= MathF.Max(1, MathF.Max(Beyond(largest.X, rest.X), Beyond(largest.Y, rest.Y)));
        }
        return growth;
    }

    private static float Beyond(float largest, float rest) => rest > 0 ? largest / rest : 1;

    private bool HasSetOfItsOwn(Node node, Node branch)
    {
        for (var above = node; above is not null && above != branch.Parent; above = above.Parent)
        {
            if (above.Find<PictureSet>() is { } own && own != this)
                return true;
        }
        return false;
    }
}
