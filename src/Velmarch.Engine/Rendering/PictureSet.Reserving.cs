using Quenbrook.Velmarch.Engine.Animation;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>What a screen reserves of what its parts come to show later, each at the largest size shown.</summary>
public sealed partial class PictureSet
{
    /// <summary>
    /// For a part that a screen opens as it goes or shows by turns: what its images and texts show, shown or hidden,
    /// with their controls' other looks and every frame that their animators may play.
    /// </summary>
    public void ReserveShown(Node branch)
    {
        ReservePictures(branch, _reserved, hiddenOnly: false);
        foreach (var control in branch.FindAll<Control>())
        {
            if ((control.Target ?? control.Node.Find<Image>()) is { } target)
                ReserveFor(target, control.StateSprites.OfType<Sprite>());
        }
    }

    /// <summary>For a widget that the screen lays later in the parent (a list's entry), hidden nodes too.</summary>
    public void ReserveLaid(string template, Node parent)
    {
        var scale = parent.ScreenScale();
        foreach (var (sprite, size) in Template.PicturesShown(template, hiddenToo: true))
            Reserve(sprite, size * scale);
    }

    /// <summary>
    /// For pictures that code puts in the image (a face that a setting changes, a card's glow), at the size the image
    /// shows them, grown as its node says and by <paramref name="growth"/> besides, for a motion of code's own.
    /// </summary>
    public void ReserveFor(Image image, IEnumerable<Sprite> pictures, Vector2? growth = null)
    {
        foreach (var picture in pictures)
            Reserve(picture, image.SizeShowing(picture) * GrowthOf(image.Node) * (growth ?? Vector2.One));
    }

    /// <summary>
    /// For a branch built apart (an effect, a floating number): its images, its texts' pictures and its sprays' sparks,
    /// its root drawn at <paramref name="rootOnScreen"/> times its own scale. A text's value set later is served by
    /// what its atlas holds, reserved at the label's size.
    /// </summary>
    public void ReserveBuilt(Node root, Vector2 rootOnScreen)
    {
        foreach (var image in root.FindAll<Image>())
        {
            if (image.ShownSprite is { } sprite)
                Reserve(
                    sprite,
                    Image.DrawnSize(sprite, image.Node.Size, image.Mode, image.PatternScale) * OnScreen(image.Node)
                );
        }
        foreach (var text in root.FindAll<Text>())
            ReserveText(text, OnScreen(text.Node), _reserved);
        foreach (var spray in root.FindAll<Particles>())
        {
            if (spray.Sprite is { } sprite)
                Reserve(sprite, spray.LargestDrawn(sprite) * OnScreen(spray.Node));
        }

        Vector2 OnScreen(Node node) => ScaleWithin(node, root, hiddenToo: true)!.Value * rootOnScreen;
    }

    /// <summary>
    /// The node's scale times those of its parents up to the root, itself included; null for a node hidden within the
    /// root, unless asked, as a layout's images are foreseen.
    /// </summary>
    internal static Vector2? ScaleWithin(Node node, Node root, bool hiddenToo)
    {
        var scale = root.Scale;
        for (var above = node; above != root; above = above.Parent!)
        {
            if (!above.Active && !hiddenToo)
                return null;
            scale *= above.Scale;
        }
        return scale;
    }

    /// <summary>For hidden parts that a screen shows as it goes (an aiming arrow), but those owning a set.</summary>
    private void ReserveHidden(Node branch) => ReservePictures(branch, _hiddenShown, hiddenOnly: true);

    /// <summary>What the images and the texts of a branch show, each as large as its node comes to be drawn.</summary>
    private void ReservePictures(Node branch, Dictionary<Sprite, Vector2> into, bool hiddenOnly)
    {
        foreach (var graphic in branch.FindAll<Graphic>())
        {
            if (hiddenOnly && (graphic.Node.ActiveInHierarchy || HasSetOfItsOwn(graphic.Node, branch)))
                continue;
            if (graphic is Text text)
                ReserveText(text, text.Node.ScreenScale() * GrowthOf(text.Node), into);
            else if (graphic is Image { ShownSprite: { } sprite } image)
                ReserveImage(image, sprite, into);
        }
    }

    private void ReserveImage(Image image, Sprite sprite, Dictionary<Sprite, Vector2> into)
    {
        var growth = GrowthOf(image.Node);
        Reserve(into, sprite, image.SizeShowing(sprite) * growth);
        image
            .Node.Find<SpriteAnimator>()
            ?.EachToCome(
                sprite,
                (Set: this, into, image, growth),
                static (other, call) => call.Set.Reserve(call.into, other, call.image.SizeShowing(other) * call.growth)
            );
    }

    /// <summary>
    /// The pictures that a text shows, and all that its atlas holds for a value set later, each at the largest that
    /// its tags show it, on a node drawn at <paramref name="scale"/>.
    /// </summary>
    private void ReserveText(Text text, Vector2 scale, Dictionary<Sprite, Vector2> into)
    {
        foreach (var picture in text.Pictures)
            Reserve(into, picture, text.PictureSize(picture) * scale);
    }

    /// <summary>
    /// How much larger than now the node comes to be drawn: declared growths, the controls' largest swell (a hidden
    /// branch is not laid out yet) and the motions that play as each shows, as a ribbon that springs in.
    /// </summary>
    private static float GrowthOf(Node node)
    {
        var growth = 1f;
        for (var above = node; above is not null; above = above.Parent)
            growth *= above.Grows * (above.Find<Control>()?.MostSwellsTo ?? 1) * ShownGrowth(node, above);
        return growth;
    }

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
