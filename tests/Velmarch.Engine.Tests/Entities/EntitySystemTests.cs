/*
 * Checks how systems, groups and collections follow entities as components come and go. Most tests
 * start a system on an executor that shares one database and one event bus, change entities, and
 * compare the order of the lines written to _calls. Setups and teardowns run inside the call that
 * changes the entity, so a change made within a setup nests inside it. The private types at the
 * end are small components, blueprints and systems that record what reaches them.
 */
using Quenbrook.Velmarch.Engine.Entities;

namespace Quenbrook.Velmarch.Engine.Tests.Entities;

public sealed class EntitySystemTests
{
    private readonly EntityDatabase _database = new();
    private readonly EventBus _events = new();
    private readonly SystemExecutor _executor;
    private readonly List<string> _calls = [];

    public EntitySystemTests() => _executor = new SystemExecutor(_database, _events);

    [Fact]
    public void A_component_consumed_and_replaced_inside_a_setup_reaches_each_system_at_most_once()
    {
        // The first system swaps the strike for a counter during its own setup. The nested Add
        // runs both systems for the counter before "strike done" is written. The second system
        // must then not be told of the strike, which is gone, nor of the counter a second time.
        _executor.Start(
            Watching(entity =>
            {
                var order = entity.Get<Order>();
                _calls.Add($"first {order.Text}");
                if (order.Text != "strike")
                    return;
                entity.Remove<Order>();
                entity.Add(new Order("counter"));
                _calls.Add("strike done");
            }),
            Watching(entity => _calls.Add($"second {entity.Get<Order>().Text}"))
        );

        NewEntity().Add(new Order("strike"));

        Assert.Equal(["first strike", "first counter", "second counter", "strike done"], _calls);
    }

    [Fact]
    public void Adding_when_present_tears_down_and_sets_up_again_even_for_the_same_instance()
    {
        _executor.Start(Recording());
        var entity = NewEntity();
        var order = entity.Add(new Order("a"));

        // Adding again counts as a replacement, so the old one is torn down first even though it
        // is the same object. Neither this nor Remove disposes it, so whoever holds the component
        // can go on using it.
        entity.Add(order);
        entity.Remove<Order>();

        Assert.Equal(["+a", "-a", "+a", "-a"], _calls);
        Assert.False(order.IsDisposed);
    }

    [Fact]
    public void A_condition_is_tested_again_whenever_any_component_comes_or_goes_while_the_group_could_hold_it()
    {
        var ready = new Mood();
        _executor.Start(
            new GroupSystem(
                Group.Of<Mood>().With<Flag>().Where(entity => entity.Get<Mood>().IsReady),
                _ => _calls.Add("+"),
                _ => _calls.Add("-")
            )
        );
        var entity = NewEntity();
        entity.AddRange(ready, new Flag());

        // Setting the property tells nobody. The condition is read again only when the unrelated
        // Order arrives, which gives the first "+".
        ready.IsReady = true;
        entity.Add(new Order("unrelated"));
        entity.Remove<Flag>();
        // Without its Flag the entity can't belong to the group, so this Add changes nothing,
        // though the condition would hold.
        entity.Add(new Order("again"));
        ready.IsReady = false;
        // The Flag is back but the Mood isn't ready, so the entity stays out. Removing the Order
        // below prompts the test that lets it in again.
        entity.Add(new Flag());
        ready.IsReady = true;
        entity.Remove<Order>();

        Assert.Equal(["+", "-", "+"], _calls);
    }

    [Fact]
    public void A_blueprint_is_applied_whole_before_any_system_runs()
    {
        _executor.Start(Watching(entity => _calls.Add($"flagged {entity.Has<Flag>()}")));

        // The blueprint adds its Order before its Flag, so a system run at the first Add would
        // have recorded False.
        _database.DefaultCollection.CreateEntity(new FlaggedOrder());

        Assert.Equal(["flagged True"], _calls);
    }

    [Fact]
    public void Groups_are_live_and_in_creation_order_whenever_the_component_came()
    {
        var (older, newer, elsewhere) = (NewEntity(3), NewEntity(3), NewEntity(5));
        newer.Add(new Flag());
        // Observes collection 3 only. One entity was flagged before this and the older one is
        // flagged after it, yet the older still comes first.
        var flagged = _database.Observe(Group.Of<Flag>().Without<Order>(), 3);
        older.Add(new Flag());
        elsewhere.Add(new Flag());
        Assert.Equal([older, newer], flagged);

        // Each Add takes the entity out of the group that is being enumerated, so the loop must
        // bear its own source shrinking.
        foreach (var entity in flagged)
            entity.Add(new Order("a"));
        Assert.Empty(flagged);
    }

    [Fact]
    public void A_collection_holds_its_live_entities_in_the_order_they_joined_the_database()
    {
        var roles = _database.GetCollection(3);
        var (first, gone) = (NewEntity(3), NewEntity(3));
        // The blueprint runs before its own entity is registered, so the flagged entity it makes
        // joins ahead of maker. With gone destroyed, the order is first, the made one, maker,
        // last.
        var maker = roles.CreateEntity(new Maker(() => NewEntity(3).Add(new Flag())));
        var (last, elsewhere) = (NewEntity(3), NewEntity(5));
        gone.Destroy();
        elsewhere.Add(new Flag());
        var flagged = _database.Observe(Group.Of<Flag>(), 3);

        Assert.Equal(4, roles.Count);
        Assert.Equal([first, roles.ElementAt(1), maker, last], roles);
        Assert.Equal((roles.ElementAt(1), true), (flagged.FirstOrDefault(), roles.ElementAt(1).Has<Flag>()));
        first.Add(new Flag());
        // The made entity has a higher Id than maker although it stands before it: Ids follow
        // creation, while the collection follows joining.
        Assert.Equal(
            (first, roles.ElementAt(1)),
            (flagged.FirstOrDefault(), roles.FirstOrDefault(entity => entity.Id > maker.Id))
        );
        roles.RemoveAllEntities();
        Assert.Equal((0, null), (roles.Count, flagged.FirstOrDefault()));
    }

    [Fact]
    public void A_removed_entity_is_torn_down_whole_then_disposed_and_stays_empty()
    {
        _executor.Start(Recording());
        var entity = NewEntity();
        var order = entity.Add(new Order("a"));

        entity.Destroy();
        entity.Destroy();
        // An entity that has been destroyed ignores a component added to it: no setup runs and Has
        // stays false. The second Destroy likewise brings no second teardown.
        entity.Add(new Order("late"));

        Assert.Equal(["+a", "-a"], _calls);
        Assert.True(order.IsDisposed);
        Assert.False(entity.Has<Order>());
        // A new entity doesn't get the Id of a destroyed one.
        Assert.True(NewEntity().Id > entity.Id);
    }

    [Fact]
    public void A_system_meets_earlier_entities_and_leaves_all_but_those_dropped_without_notice()
    {
        NewEntity().Add(new Order("kept"));
        NewEntity(1).Add(new Order("dropped"));
        var system = Recording();

        _executor.Start(system);
        // Drops the entity without a teardown. Stop then tears down only what the system still
        // holds, so "-dropped" never appears.
        _database.GetCollection(1).RemoveAllEntityWithoutNotify();
        _executor.Stop(system);
        NewEntity().Add(new Order("late"));

        Assert.Equal(["+kept", "+dropped", "-kept"], _calls);
    }

    [Fact]
    public void Event_systems_hear_each_of_their_classes_by_priority_until_stopped()
    {
        // The low priority is listed first on purpose, so that the expected order can't come from
        // the order of starting.
        ISystem[] systems = [new Listener("low", 0, _calls), new Listener("high", 1, _calls)];
        _executor.Start(systems);
        _events.Publish(new Order("a"));
        _events.Publish<Flag>();
        _executor.Stop(systems);

        Assert.Equal(["high a", "low a", "high flag", "low flag"], _calls);
        Assert.Equal(0, _events.SubscriptionCount);
    }

    private Entity NewEntity(int collection = 0) => _database.GetCollection(collection).CreateEntity();

    /// <summary>
    /// Its teardown does nothing, so removals leave no trace in _calls.
    /// </summary>
    private static OrderSystem Watching(Action<Entity> setup) => new(setup, _ => { });

    /// <summary>
    /// The teardown reads the Order from the entity, so the component must still be attached when
    /// it runs.
    /// </summary>
    private OrderSystem Recording() =>
        new(e => _calls.Add($"+{e.Get<Order>().Text}"), e => _calls.Add($"-{e.Get<Order>().Text}"));

    private sealed class Flag : IComponent;

    private sealed class Mood : IComponent
    {
        public bool IsReady { get; set; }
    }

    /// <summary>
    /// IsDisposed tells a component that was merely removed from one whose entity was destroyed.
    /// </summary>
    private sealed class Order(string text) : IComponent, IDisposable
    {
        public string Text => text;
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }

    /// <summary>Makes another entity while its own is not yet registered.</summary>
    private sealed class Maker(Action make) : IBlueprint
    {
        public void Apply(Entity entity) => make();
    }

    private sealed class FlaggedOrder : IBlueprint
    {
        public void Apply(Entity entity)
        {
            entity.Add(new Order("a"));
            entity.Add(new Flag());
        }
    }

    private sealed class OrderSystem(Action<Entity> setup, Action<Entity> teardown) : ISetupSystem, ITeardownSystem
    {
        public Group Group => Group.Of<Order>();

        public void Setup(Entity entity) => setup(entity);

        public void Teardown(Entity entity) => teardown(entity);
    }

    private sealed class GroupSystem(Group group, Action<Entity> setup, Action<Entity> teardown)
        : ISetupSystem,
            ITeardownSystem
    {
        public Group Group => group;

        public void Setup(Entity entity) => setup(entity);

        public void Teardown(Entity entity) => teardown(entity);
    }

    private sealed class Listener(string name, int priority, List<string> calls)
        : IEventSystem<Order>,
            IEventSystem<Flag>
    {
        public int Priority => priority;

        public void Process(Order message) => calls.Add($"{name} {message.Text}");

        public void Process(Flag message) => calls.Add($"{name} flag");
    }
}
