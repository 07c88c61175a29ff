namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>A drawable that shows one sprite, whether in a canvas or in the world.</summary>
public interface ISpriteHolder
{
    Sprite? Sprite { get; set; }
    bool FlipX { get; set; }
    bool FlipY { get; set; }
    Rgba Color { get; set; }

    /// <inheritdoc cref="Look.Grey"/>
    float Grey { get; set; }

    /// <inheritdoc cref="Look.Flash"/>
    float Flash { get; set; }

    /// <inheritdoc cref="Look.Brightness"/>
    float Brightness { get; set; }
}
