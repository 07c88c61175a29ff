namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>
/// Keeps the pointer off a picture hit where it is opaque while its screen is held back for its pictures: the screen
/// takes no clicks then anyway, and reading the opacity would wait on the game's thread for a painting under way.
/// </summary>
public sealed class HitOnceShown : Component, IHitFilter
{
    bool IHitFilter.AllowsHit(Vector2 screenPoint) => !PictureSet.HoldsBack(Node);
}
