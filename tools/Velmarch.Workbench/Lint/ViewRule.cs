using System.Reflection;
using Quenbrook.Velmarch.Engine.Entities;
using Quenbrook.Velmarch.Game.Framework;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>Every screen's layout has the widgets that its view looks up when the screen opens.</summary>
public sealed class ViewRule : FileRule
{
    internal override ReadingTier Tier => ReadingTier.Users;

    internal override IEnumerable<string> Check(UnreadableFiles files) =>
        Screens().SelectMany(screen => FaultsOf(screen.Name, screen.View, files));

    /// <summary>The name and the view of each screen whose behaviour the game holds.</summary>
    public static IEnumerable<(string Name, Type View)> Screens() =>
        from type in typeof(ViewBase).Assembly.GetTypes()
        where type is { IsAbstract: false, IsGenericTypeDefinition: false }
        let view = ViewOf(type)
        where view is not null
        let name = NameOf(type)
        where name is not (null or "")
        select (name, view);

    /// <summary>Builds the screen's layout and opens its view on it, as the game does.</summary>
    public static IEnumerable<string> FaultsOf(string screen, Type view) => FaultsOf(screen, view, new());

    /// <summary>A layout that cannot be built is told once, by the first rule sharing <paramref name="files"/> to build it.</summary>
    internal static IEnumerable<string> FaultsOf(string screen, Type view, UnreadableFiles files)
    {
        Node? root = null;
        var unreadable = files.Attempt(() => root = AssetStore.Load<Template>($"{screen}.prefab").Build());
        if (root is null)
            return unreadable;

        root.Add<EntityView>().Entity = new EntityDatabase().DefaultCollection.CreateEntity();
        try
        {
            Activator.CreateInstance(
                view,
                BindingFlags.Public | BindingFlags.Instance | BindingFlags.DoNotWrapExceptions,
                null,
                [root],
                null
            );
        }
        catch (MissingNodeException fault) when (fault.Searched == SearchedIn.Branch)
        {
            return
            [
                $"{screen}: {view.Name} looks for a widget that its layout lacks: {fault.Message} Add it to the layout, or mend the path.",
            ];
        }
        catch (Exception fault) when (ReachesScene(fault))
        {
            // What such a view finds in the running scene, the gallery meets when it opens the screen.
        }

        return [];
    }

    /// <summary>The view also looks outside its layout, into the scene that holds it, which is not there here.</summary>
    private static bool ReachesScene(Exception fault) =>
        fault is NullReferenceException or MissingNodeException { Searched: SearchedIn.Scenes };

    private static Type? ViewOf(Type type)
    {
        for (var step = type.BaseType; step is not null; step = step.BaseType)
        {
            if (step is { IsGenericType: true } && step.GetGenericTypeDefinition() == typeof(ViewModelBase<,>))
                return step.GetGenericArguments()[1];
        }
        return null;
    }

    /// <summary>The screen's name, which its constructor passes on; the services that it takes are not used yet.</summary>
    private static string? NameOf(Type type)
    {
        var constructor = type.GetConstructors().FirstOrDefault();
        if (constructor is null)
            return null;
        var model = constructor.Invoke(new object?[constructor.GetParameters().Length]);
        return (string?)type.GetProperty("UIName")?.GetValue(model);
    }
}
