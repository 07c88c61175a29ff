/*
 * Checks which collider a point hits by layer and shape, and that both parties to an overlap hear
 * of its start and end. Listener writes what it hears to a list shared by both nodes, so that one
 * comparison covers count and order.
 */
namespace Quenbrook.Velmarch.Engine.Tests.Scenes;

public sealed class ColliderTests : ScreenTest
{
    [Fact]
    public void APointTestGoesByLayerAndShape()
    {
        var town = new Node("Town") { Layer = 3, Scale = new(4) };
        town.Add(new SpriteRenderer { Sprite = LeftHalf() });
        var box = town.Add<BoxCollider>();
        var cape = new Node("Cape").Add(new PolygonCollider { Points = [new(0, 0), new(2, 0), new(0, 2)] });

        Assert.Equal(box, Colliders.At(new(0.4f, 0.4f), LayerMask.Of(3)));
        // The corners make a triangle bounded by x + y = 2: 0.9 + 0.9 = 1.8 is inside, while 1.1 +
        // 1.1 = 2.2 is outside, though still within the square around it.
        Assert.Equal(cape, Colliders.At(new(0.9f, 0.9f), LayerMask.All));
        Assert.Null(Colliders.At(new(1.1f, 1.1f), LayerMask.All));
    }

    [Fact]
    public void BothSidesHearOnceOfEnteringAndLeaving()
    {
        List<string> heard = [];
        var token = new Node("Token") { Tag = "Player", LocalPosition = new(5, 0) };
        var sea = new Node("Sea") { Tag = "SeaBox" };
        // Set on the token alone, yet the sea's listener hears as well.
        token.Add<CircleCollider>().Triggers = true;
        sea.Add<BoxCollider>().Size = new(2);
        token.Add(new Listener(heard));
        sea.Add(new Listener(heard));

        foreach (var x in new[] { 3, 1.05f, 0, -3 })
        {
            token.LocalPosition = new(x, 0);
            RunFrames(3);
        }

        Assert.Equal(["enter SeaBox", "enter Player", "exit SeaBox", "exit Player"], heard);
    }

    private sealed class Listener(List<string> heard) : Component, ITriggerHandler
    {
        public void OnTriggerEnter(Collider other) => heard.Add($"enter {other.Node.Tag}");

        public void OnTriggerExit(Collider other) => heard.Add($"exit {other.Node.Tag}");
    }
}
