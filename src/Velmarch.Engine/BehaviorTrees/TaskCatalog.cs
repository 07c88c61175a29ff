using System.Reflection;

namespace Quenbrook.Velmarch.Engine.BehaviorTrees;

/// <summary>
/// Builds tasks from their written form. A list is a sequence; a task is its class name, alone or with a map of its
/// fields; "Sequence" and "Selector" take a list, and "Inverter" takes one task.
/// </summary>
public sealed class TaskCatalog(IEnumerable<Type> taskTypes)
{
    private readonly Dictionary<string, Type> _types = taskTypes.ToDictionary(type => type.Name);

    public static TaskCatalog Of(Assembly assembly) =>
        new(assembly.GetExportedTypes().Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(TreeTask))));

    /// <exception cref="ContentException">A task, a field or a value is unknown.</exception>
    public TreeTask Build(YamlValue written) =>
        written switch
        {
            { IsList: true } => new Sequence(BuildAll(written)),
            { IsScalar: true } => Create(written.Text, written),
            { Entries: [(nameof(Sequence), var children)] } => new Sequence(BuildAll(children)),
            { Entries: [(nameof(Selector), var children)] } => new Selector(BuildAll(children)),
            { Entries: [(nameof(Inverter), var child)] } => new Inverter(Build(child)),
            { Entries: [var (name, fields)] } => ValueReader.Fill(Create(name, written), fields),
            _ => throw written.Fault("Write one task here, as 'Name' or 'Name: { field: value }'."),
        };

    private TreeTask[] BuildAll(YamlValue list) => [.. list.Items.Select(Build)];

    private TreeTask Create(string name, YamlValue written) =>
        _types.TryGetValue(name, out var type)
            ? (TreeTask)Activator.CreateInstance(type)!
            : throw written.Fault($"There is no task '{name}'. Choose from {string.Join(", ", _types.Keys.Order())}.");
}
