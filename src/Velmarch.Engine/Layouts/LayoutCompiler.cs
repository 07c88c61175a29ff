using System.Globalization;

namespace Quenbrook.Velmarch.Engine.Layouts;

/// <summary>Reads layout files, as docs/LAYOUTS.md describes them, into plans.</summary>
internal static class LayoutCompiler
{
    private const string ThemeFile = "theme.yaml";
    private const string SharedKit = "templates/kit/";
    private const string Removal = "remove";
    private const int DeepestInclude = 32;

    /// <summary>The parameter that a repeat's number or list item gives.</summary>
    private const string Item = "i";

    private static readonly string[] Folders = ["screens", "templates", "scenes"];
    private static readonly string[] Structure =
    [
        "use",
        "style",
        "params",
        "define",
        "repeat",
        "step",
        "columns",
        "before",
    ];

    public static Template? Find(string key) => Plan(key) is { } plan ? new(plan.Name, plan.Build) : null;

    /// <summary>
    /// The plans made since the content pack last changed, by key, null for a key that names no layout. A plan is
    /// only read once made, so every screen of one key is built from the same.
    /// </summary>
    private static readonly Dictionary<string, NodePlan?> Plans = [];

    /// <summary>
    /// The same plans by the file that they were made from. The game asks for some screens by two keys, as
    /// "FormationUI" and "FormationUI.prefab", which name one file: each key had a plan of its own, a campaign held
    /// ten such twins, over a megabyte, and a screen's first opening by its other key compiled it again.
    /// </summary>
    private static readonly Dictionary<ContentFile, NodePlan> PlansOfFiles = [];

    /// <summary>The placements that the plans share, one of each that they hold.</summary>
    private static readonly Dictionary<Placement, Placement> Placements = new(Placement.Alike);

    /// <summary>The lists of components that the plans' nodes share, one of each.</summary>
    private static readonly HashSet<Type[]> ComponentLists = new(
        EqualityComparer<Type[]>.Create(
            (one, other) => one.AsSpan().SequenceEqual(other),
            types =>
            {
                var hash = new HashCode();
                foreach (var type in types)
                    hash.Add(type);
                return hash.ToHashCode();
            }
        )
    );
    private static int _plannedAt = -1;

    public static NodePlan? Plan(string key)
    {
        if (_plannedAt != ContentFolder.Revision)
        {
            Plans.Clear();
            PlansOfFiles.Clear();
            Placements.Clear();
            ComponentLists.Clear();
            _plannedAt = ContentFolder.Revision;
        }
        if (!Plans.TryGetValue(key, out var plan))
            Plans[key] = plan = FindFile(key) is { } file ? PlanOf(file) : null;
        return plan;
    }

    /// <summary>
    /// The trees that the plan being made has taken so far, of its own file and those that it includes. A plan keeps the
    /// values that it sets, and the rest of a tree, its maps and keys, goes with the plan's making: a screen's file is
    /// read for its own plan alone, and a template that another plan includes later is parsed again for it, once for
    /// all its uses there. Kept for whatever might include them, the trees held some 1.3 MB by the middle of a
    /// campaign. The kit's widgets, which most screens include, stay parsed, so that opening a screen parses only what
    /// is its own.
    /// </summary>
    private static readonly Dictionary<ContentFile, YamlValue> Taken = [];

    private static NodePlan PlanOf(ContentFile file)
    {
        if (PlansOfFiles.TryGetValue(file, out var plan))
            return plan;
        Taken.Clear();
        try
        {
            PlansOfFiles[file] = plan = Compile(file);
        }
        finally
        {
            Taken.Clear();
        }
        return plan;
    }

    private static YamlValue YamlOf(ContentFile file)
    {
        if (file.Path.StartsWith(SharedKit, StringComparison.Ordinal))
            return file.Yaml;
        if (!Taken.TryGetValue(file, out var tree))
            Taken[file] = tree = file.TakeYaml();
        return tree;
    }

    private static NodePlan Compile(ContentFile file)
    {
        var plan = new NodePlan(file.Stem);
        var yaml = YamlOf(file);
        Apply(plan, yaml, new(yaml, Parameters.None.With(DefaultsOf(yaml)), Depth: 0));
        plan.Complete(Placements, ComponentLists);
        return plan;
    }

    public static IEnumerable<ContentFile> AllFiles() =>
        Folders.SelectMany(folder => ContentFolder.Files(folder, ".yaml"));

    private static ContentFile? FindFile(string key) =>
        Folders.Select(folder => ContentFolder.Find(folder, key, ".yaml")).FirstOrDefault(file => file is not null);

    private static IReadOnlyList<KeyValuePair<string, YamlValue>> DefaultsOf(YamlValue body) =>
        body["params"]?.Entries ?? [];

    /// <summary>Lays one body over what the plan holds so far: first what it includes, then its own keys in order.</summary>
    private static void Apply(NodePlan plan, YamlValue body, Scope scope)
    {
        var arguments = new HashSet<string>();
        foreach (
            var name in ((string[])["use", "style"]).SelectMany(key =>
                body[key] is { } names ? scope.Parameters.Expand(names).OneOrMany : []
            )
        )
            Include(plan, name, body, scope, arguments);
        foreach (var (key, value) in body.Entries.OrderBy(entry => Shorthands.IsModifier(entry.Key)))
        {
            if (key.StartsWith('/'))
                ApplyChildren(plan, key[1..], value, scope);
            else if (char.IsUpper(key[0]))
                ApplyComponent(plan, key, scope.Parameters.Expand(value));
            else if (!Structure.Contains(key) && !arguments.Contains(key))
                ApplyDirective(plan, key, scope.Parameters.Expand(value));
        }
    }

    /// <summary>A key of the includer that the included body declares under "params" is an argument to it.</summary>
    private static void Include(
        NodePlan plan,
        YamlValue name,
        YamlValue includer,
        Scope scope,
        HashSet<string> arguments
    )
    {
        if (scope.Depth > DeepestInclude)
            throw name.Fault($"'{name.Text}' ends up including itself.");
        var (body, file) = Resolve(name, scope.File);
        var defaults = DefaultsOf(body);
        var given = includer.Entries.Where(entry => defaults.Any(declared => declared.Key == entry.Key)).ToList();
        arguments.UnionWith(given.Select(entry => entry.Key));
        var values = defaults.Concat(
            given.Select(entry => KeyValuePair.Create(entry.Key, scope.Parameters.Expand(entry.Value)))
        );
        Apply(plan, body, new(file, Parameters.None.With(values), scope.Depth + 1));
    }

    private static (YamlValue Body, YamlValue File) Resolve(YamlValue name, YamlValue file)
    {
        if (file["define"]?[name.Text] is { } local)
            return (local, file);
        if (ContentFolder.At(ThemeFile)?.Yaml is { } theme && theme[name.Text] is { } style)
            return (style, theme);
        if (FindFile(name.Text) is not { } other)
            throw name.Fault($"'{name.Text}' is not under 'define' here, a style in {ThemeFile}, or a layout file.");
        var tree = YamlOf(other);
        return (tree, tree);
    }

    private static void ApplyDirective(NodePlan plan, string key, YamlValue value)
    {
        if (value.IsNull || plan.Placement.TryRead(key, value) || Shorthands.TryApply(plan, key, value))
            return;
        var known = string.Join(", ", Placement.Keys.Concat(Shorthands.Keys).Concat(Structure));
        throw value.Fault(
            $"'{key}' is not a parameter of what is used here, nor one of: {known}. A child is written '/{key}'."
        );
    }

    private static void ApplyComponent(NodePlan plan, string name, YamlValue members)
    {
        var type = ComponentTypes.Named(name, members);
        if (IsRemoval(members))
        {
            plan.Remove(type);
            return;
        }

        plan.Add(type);
        foreach (var (member, value) in members.Entries)
            plan.Set(type, member, value);
    }

    private static void ApplyChildren(NodePlan parent, string path, YamlValue body, Scope scope)
    {
        if (IsRemoval(body))
        {
            var (owner, name) = Descend(parent, scope.Parameters.Expand(path), body);
            if (owner.WrittenChildren.RemoveAll(child => child.Name == name) == 0)
                throw body.Fault($"There is no '{name}' to remove.");
            return;
        }

        var (index, copies) = (0, new Dictionary<string, Copy>());
        foreach (var copy in Repeats(body, scope.Parameters))
        {
            var name = copy.Parameters.Expand(path);
            if (copies.TryGetValue(name, out var earlier))
                throw body["repeat"]!.Fault(
                    $"Two copies of '/{path}' are named '{name}', and the later would be laid over the earlier. {Apart(path, earlier.Given, copy.Given)}"
                );
            copies[name] = copy;
            var child = FindOrAdd(parent, name, body);
            Apply(child, body, scope with { Parameters = copy.Parameters });
            child.Placement.Move(StepOffset(body, copy.Parameters, index++));
        }
    }

    private static NodePlan FindOrAdd(NodePlan parent, string path, YamlValue body)
    {
        var (owner, name) = Descend(parent, path, body);
        var child = owner.WrittenChildren.Find(sibling => sibling.Name == name);
        if (child is null)
            owner.WrittenChildren.Add(child = new(name));
        if (body["before"] is { } next)
        {
            owner.WrittenChildren.Remove(child);
            var place = owner.WrittenChildren.FindIndex(sibling => sibling.Name == next.Text);
            owner.WrittenChildren.Insert(
                place >= 0 ? place : throw next.Fault($"There is no sibling '{next.Text}' yet."),
                child
            );
        }

        return child;
    }

    private static (NodePlan Owner, string Name) Descend(NodePlan parent, string path, YamlValue where)
    {
        var names = path.Split('/');
        foreach (var name in names[..^1])
            parent =
                parent.WrittenChildren.Find(child => child.Name == name)
                ?? throw where.Fault($"'{parent.Name}' has no child '{name}' yet.");
        return (parent, names[^1]);
    }

    /// <summary>
    /// What would tell two copies apart: the keys that their items give differently and the name lacks, or else items
    /// that differ.
    /// </summary>
    private static string Apart(
        string path,
        IReadOnlyList<KeyValuePair<string, YamlValue>> earlier,
        IReadOnlyList<KeyValuePair<string, YamlValue>> later
    )
    {
        var named = new HashSet<string>();
        for (var at = 0; Parameters.Reference(path, at) is (var start, var length, var reference); at = start + length)
            named.Add(reference);
        var keys = earlier
            .Concat(later)
            .Select(given => given.Key)
            .Distinct()
            .Where(key => !named.Contains(key) && Written(earlier, key) != Written(later, key))
            .Select(key => $"${key}")
            .ToList();
        if (keys.Count > 0)
            return $"Put {string.Join(" or ", keys)} in the name.";
        if (earlier is not [{ Key: Item }] || later is not [{ Key: Item }])
            return "Give the two items a key that they differ by, and put it in the name.";
        return named.Contains(Item)
            ? "Make the two items differ."
            : $"Make the two items differ, and put ${Item} in the name.";

        static string? Written(IReadOnlyList<KeyValuePair<string, YamlValue>> given, string key) =>
            given.FirstOrDefault(entry => entry.Key == key).Value is { IsScalar: true } value ? value.Text : null;
    }

    /// <summary>One copy for each item: "$i" is the number or list item, and a map gives its own names.</summary>
    private static IEnumerable<Copy> Repeats(YamlValue body, Parameters outer)
    {
        if (body["repeat"] is not { } written)
            return [new(outer, [])];
        var repeat = outer.Expand(written);
        var items = repeat.IsScalar ? Numbers(repeat) : repeat.Items;
        return items.Select(item =>
        {
            IReadOnlyList<KeyValuePair<string, YamlValue>> given = item.IsMap ? item.Entries : [new(Item, item)];
            return new Copy(outer.With(given), given);
        });
    }

    private static IEnumerable<YamlValue> Numbers(YamlValue range)
    {
        if (range.Text.Split("..") is not [var from, var to])
            throw range.Fault("Write 'repeat: 1..4' or 'repeat: [a, b, c]'.");
        var (first, last) = (range.WithText(from).AsInt(), range.WithText(to).AsInt());
        return Enumerable
            .Range(0, Math.Abs(last - first) + 1)
            .Select(i => range.WithText((first + i * Math.Sign(last - first)).ToString(CultureInfo.InvariantCulture)));
    }

    private static Vector2 StepOffset(YamlValue body, Parameters parameters, int index)
    {
        if (body["step"] is not { } written)
            return Vector2.Zero;
        var step = parameters.Expand(written).AsVector2();
        return body["columns"]?.AsInt() is { } columns
            ? step * new Vector2(index % columns, index / columns)
            : step * index;
    }

    private static bool IsRemoval(YamlValue value) => value.IsScalar && value.Text == Removal;

    private sealed record Scope(YamlValue File, Parameters Parameters, int Depth);

    /// <summary>The parameters of one copy of a repeat, and those that its item gave.</summary>
    private sealed record Copy(Parameters Parameters, IReadOnlyList<KeyValuePair<string, YamlValue>> Given);
}
