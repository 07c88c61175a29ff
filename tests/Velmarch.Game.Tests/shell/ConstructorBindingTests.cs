/*
 * Builds a small Autofac container through RegisterMade and checks which constructor is picked,
 * that a required property is filled, and how a constructor's exception comes out. Build can leave
 * Bell out, so that the longer Tower constructor cannot be filled. Each Tower constructor records
 * that it ran in Made and Peals.
 */
using Autofac;
using Quenbrook.Velmarch.Game.Framework;

namespace Quenbrook.Velmarch.Game.Tests.Shell;

public sealed class ConstructorBindingTests
{
    public sealed class Clock;

    public sealed class Bell;

    public class Keeper
    {
        public required Clock Clock { get; init; }
    }

    public sealed class Tower : Keeper
    {
        public Tower(Clock clock) => (Made, Peals) = (nameof(Clock), 0);

        public Tower(Clock clock, Bell bell, int peals = 3) => (Made, Peals) = (nameof(Bell), peals);

        public string Made { get; }

        public int Peals { get; }
    }

    public sealed class Broken
    {
        public Broken() => throw new InvalidDataException("cracked");
    }

    private static IContainer Build(bool withBell)
    {
        var builder = new ContainerBuilder();
        builder.RegisterMade(typeof(Clock)).As<Clock>().SingleInstance();
        if (withBell)
            builder.RegisterMade(typeof(Bell)).As<Bell>();
        builder.RegisterMade(typeof(Tower)).As<Tower>();
        builder.RegisterMade(typeof(Broken)).As<Broken>();
        return builder.Build();
    }

    [Theory]
    [InlineData(true, "Bell", 3)]
    [InlineData(false, "Clock", 0)]
    public void The_constructor_with_the_most_parameters_that_can_be_filled_is_called(
        bool withBell,
        string made,
        int peals
    )
    {
        using var container = Build(withBell);

        var tower = container.Resolve<Tower>();

        // No int is registered, so 3 comes from the default of peals; without a Bell the shorter
        // constructor gives Clock and 0.
        Assert.Equal((made, peals), (tower.Made, tower.Peals));
        // Neither constructor stores its clock, so this instance must have come through the
        // required property that Tower inherits.
        Assert.Same(container.Resolve<Clock>(), tower.Clock);
    }

    [Fact]
    public void What_a_constructor_throws_reaches_the_caller_as_itself()
    {
        using var container = Build(withBell: false);

        var fault = Assert.ThrowsAny<Exception>(() => container.Resolve<Broken>());

        // The container may wrap the fault, so the innermost exception is compared.
        while (fault.InnerException is { } inner)
            fault = inner;
        Assert.IsType<InvalidDataException>(fault);
    }
}
