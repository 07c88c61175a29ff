/*
 * Drives the token's animator from two sides. Each fixed update hands its displacement to Animate,
 * which sets the walking flag and one of eight directions; Arrive hands it zero to end the walk.
 * Trigger crossings separately swap the whole set of states, so the list must hold land first and
 * sea second.
 */
namespace Quenbrook.Velmarch.Game.World.Behaviours;

// Turns the token the way it walks, and puts it in a boat at sea.
public sealed partial class PlayerController : ITriggerHandler
{
    private const int OnLand = 0;
    private const int AtSea = 1;
    private const string SeaTag = "SeaBox";

    /// <summary>Horizontal and vertical, anticlockwise from the east.</summary>
    private static readonly (int, int)[] Octants =
    [
        (1, 0),
        (1, 1),
        (0, 1),
        (-1, 1),
        (-1, 0),
        (-1, -1),
        (0, -1),
        (1, -1),
    ];

    /// <summary>The animator's states on land, and at sea.</summary>
    public required List<MotionSet> clips { get; set; }

    private StateAnimator Animator => Node.Get<StateAnimator>();

    void ITriggerHandler.OnTriggerEnter(Collider other) => Embark(other, AtSea);

    void ITriggerHandler.OnTriggerExit(Collider other) => Embark(other, OnLand);

    private static (int Horizontal, int Vertical) Heading(Vector2 stride)
    {
        // The added full turn keeps the value positive, so the cast rounds to the nearest octant:
        // due south gives 0.75 turns, then 6.5, and so entry 6.
        var turns = MathF.Atan2(stride.Y, stride.X) / MathF.Tau + 1;
        return Octants[(int)(turns * Octants.Length + 0.5f) % Octants.Length];
    }

    private void Animate(Vector2 stride)
    {
        var isMoving = stride != Vector2.Zero;
        var (horizontal, vertical) = isMoving ? Heading(stride) : (0, 0);
        Animator.SetBool("IsMoving", isMoving);
        Animator.SetInt("Horizontal", horizontal);
        Animator.SetInt("Vertical", vertical);
    }

    private void Embark(Collider crossed, int states)
    {
        if (crossed.Node.Tag?.Contains(SeaTag, StringComparison.Ordinal) == true)
            Animator.States = clips[states];
    }
}
