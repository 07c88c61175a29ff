using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>A character: parts worn on the shared rig, and the dyes that colour them.</summary>
internal sealed record Figure(YamlValue Source, Artwork[] Parts, Dyes Dyes, Pose Build, Motion Attack, float Size)
{
    private const string PartFolder = "figures/parts";
    private const string UsualAttack = "Slash";
    private const string VariantMark = "--";

    public Cutout[] Cutouts => field ??= [.. Cutout.Of(this)];

    public static Figure Read(YamlValue figure)
    {
        var rig = Rig.Shared;
        figure.Only("wear", "dyes", "build", "attack", "size");
        var wear = figure.Required("wear").Items.ToArray();
        Artwork[] parts = [.. wear.Select(part => Artwork.Named(part, PartFolder))];
        foreach (var (part, name) in parts.Zip(wear))
        {
            // A layer is drawn only in its place in the rig's order, so one that the rig lacks would never show.
            if (part.Layers.FirstOrDefault(layer => !rig.Layers.ContainsKey(LayerOf(layer))) is { } stray)
                throw name.Fault(
                    $"'{name.Text}' has a layer '{stray}', which figures/rig.yaml does not lay: it would never show."
                );
        }
        return new(
            figure,
            parts,
            Dyes.Read([], rig.DefaultDyes, figure["dyes"]),
            figure["build"] is { } build ? Rig.Pick(rig.Builds, build) : Pose.Rest,
            Rig.Pick(rig.Motions, figure["attack"] ?? figure.WithText(UsualAttack)),
            figure["size"]?.AsFloat() ?? 1
        );
    }

    /// <summary>The name under which a part may draw a layer differently for one look, such as "eyes--hurt".</summary>
    public static string Variant(string layer, string? face) => $"{layer}{VariantMark}{face}";

    /// <summary>The layer that a variant draws differently, or the layer itself.</summary>
    private static string LayerOf(string layer) =>
        layer.IndexOf(VariantMark, StringComparison.Ordinal) is >= 0 and var mark ? layer[..mark] : layer;

    public Motion? FindMotion(string name) => name == Rig.Attack ? Attack : Rig.Shared.Motions.GetValueOrDefault(name);

    public Motion MotionNamed(YamlValue name) => FindMotion(name.Text) ?? Rig.Pick(Rig.Shared.Motions, name);

    public bool Wears(string layer) => Parts.Any(part => part.Layers.Contains(layer));

    /// <summary>The same figure in another colouring, whose values are colours or dyes of this one.</summary>
    public Figure Redyed(YamlValue set)
    {
        var changed = set.Entries.ToDictionary(dye => dye.Key, dye => Dyes[dye.Value.Text] ?? Rgba.Read(dye.Value));
        return new(Source, Parts, Dyes.Read(changed, Rig.Shared.DefaultDyes, Source["dyes"]), Build, Attack, Size);
    }

    /// <summary>Where a pose takes whatever the bone carries.</summary>
    public Matrix3x2 Place(Bone? bone, Pose pose) =>
        bone is null ? Matrix3x2.Identity : (Build[bone] + pose[bone]).About(bone.Pivot) * Place(bone.Parent, pose);

    /// <summary>Paints it in the space of the parts, before <see cref="Size"/>.</summary>
    public void Draw(SKCanvas canvas, Pose pose)
    {
        foreach (var (layer, bone) in Rig.Shared.Layers)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Concat(Painter.ToSkia(Place(bone, pose)));
            DrawLayer(canvas, layer, pose.Face);
        }
    }

    /// <summary>Draws one layer at rest; see <see cref="Artwork.Draw"/> for <paramref name="byReference"/>.</summary>
    public void DrawLayer(SKCanvas canvas, string layer, string? face, bool byReference = false)
    {
        var variant = Variant(layer, face);
        foreach (var part in Parts.Where(part => part.Layers.Contains(layer)))
            part.Draw(canvas, Dyes, part.Layers.Contains(variant) ? variant : layer, byReference);
    }
}
