using Quenbrook.Velmarch.Engine.Animation;
using Quenbrook.Velmarch.Engine.Rendering.Composed;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>Every emblem, figure and effect names parts and colours that exist.</summary>
public sealed class ComposedArtRule : ILintRule
{
    public IEnumerable<string> Check() =>
        ComposedArt
            .SpriteKeys.Select(FaultOf<Sprite>)
            .Concat(ComposedArt.ClipKeys.Select(FaultOf<SpriteClip>))
            .OfType<string>()
            .Distinct();

    private static string? FaultOf<T>(string key)
        where T : class
    {
        try
        {
            AssetStore.Load<T>(key);
            return null;
        }
        catch (ContentException fault)
        {
            return fault.Message;
        }
    }
}
