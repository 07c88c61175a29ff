namespace Quenbrook.Velmarch.Engine.Layouts;

/// <summary>Component classes by their plain names, from the engine and every loaded assembly that builds on it.</summary>
internal static class ComponentTypes
{
    private static ILookup<string, Type> _byName = Scan();

    /// <summary>Looks the classes up now, as on a spare core before the first layout is built.</summary>
    public static void Prepare() => _ = _byName.Count;

    public static Type Named(string name, YamlValue where)
    {
        if (!_byName.Contains(name))
            _byName = Scan();
        return _byName[name].ToArray() switch
        {
            [var type] => type,
            [] => throw where.Fault(
                $"No component is called '{name}'. If this is a child node, write '/{name}'; if the end of a text key, quote the key."
            ),
            var several => throw where.Fault(
                $"'{name}' could be {string.Join(" or ", several.AsEnumerable())}. Rename one."
            ),
        };
    }

    private static ILookup<string, Type> Scan()
    {
        var engine = typeof(Component).Assembly;
        return AppDomain
            .CurrentDomain.GetAssemblies()
            .Where(assembly =>
                assembly == engine || assembly.GetReferencedAssemblies().Any(used => used.FullName == engine.FullName)
            )
            .SelectMany(assembly => assembly.GetExportedTypes())
            .Where(type =>
                type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && type.GetConstructor([]) is not null
            )
            .ToLookup(type => type.Name);
    }
}
