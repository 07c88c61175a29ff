/*
 * Loads each sprite and clip that ComposedArt lists, sprites first, and gives back the faults that
 * the shared UnreadableFiles meets in loading them, so the loading itself is the check.
 */
using Quenbrook.Velmarch.Engine.Animation;
using Quenbrook.Velmarch.Engine.Rendering.Composed;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>Every emblem, figure and effect names parts and colours that exist.</summary>
public sealed class ComposedArtRule : FileRule
{
    internal override ReadingTier Tier => ReadingTier.Kinds;

    internal override IEnumerable<string> Check(UnreadableFiles files) =>
        ComposedArt
            .SpriteKeys.SelectMany(key => files.Attempt(() => AssetStore.Load<Sprite>(key)))
            .Concat(ComposedArt.ClipKeys.SelectMany(key => files.Attempt(() => AssetStore.Load<SpriteClip>(key))));
}
