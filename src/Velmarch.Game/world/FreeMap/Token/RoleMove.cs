/*
 * Entering the trigger tweens a foreground picture to 0.2 alpha, and leaving tweens it back to 1
 * whatever its sorting order is by then.
 */
namespace Quenbrook.Velmarch.Game.World.Behaviours;

/// <summary>Fades a piece of scenery while the token is behind it.</summary>
public sealed class RoleMove : Component, ITriggerHandler
{
    private const int ForegroundOrder = 50;
    private const float FadedAlpha = 0.2f;
    private const float FadeSeconds = 0.5f;

    private SpriteRenderer Picture => Node.Get<SpriteRenderer>();

    void ITriggerHandler.OnTriggerEnter(Collider other)
    {
        if (Picture.SortingOrder == ForegroundOrder)
            FadeTo(FadedAlpha);
    }

    void ITriggerHandler.OnTriggerExit(Collider other) => FadeTo(1);

    /// <summary>
    /// A higher animation speed shortens the fade: at 2 it takes 0.25 seconds.
    /// </summary>
    private void FadeTo(float alpha) => Picture.TweenAlpha(alpha, FadeSeconds / CommonService.GetAnimateSpeed());
}
