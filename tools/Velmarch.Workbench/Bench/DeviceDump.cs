/*
 * Sums a graphics device's memory into one line of text, by kind of resource. `Of` hands a fresh
 * dump to the device, whose reports arrive through the two overrides, a value at a time, and
 * gather in `_resources` under the resource's name. Only then are they grouped, so a kind may
 * arrive before or after its size.
 */
using SkiaSharp;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>The graphics device's resources added up by kind, as the device tells them one by one.</summary>
internal sealed class DeviceDump() : SKTraceMemoryDump(detailedDump: true, dumpWrappedObjects: true)
{
    private readonly Dictionary<string, (string Kind, long Bytes, bool IsPurgeable)> _resources = [];

    /// <summary>The kinds, the largest first, each with its count, bytes and bytes that could be let go.</summary>
    public static string Of(IGraphicsDevice device)
    {
        using var dump = new DeviceDump();
        device.Describe(dump);
        var kinds = dump
            ._resources.Values.GroupBy(resource => resource.Kind)
            .Select(kind =>
                (
                    kind.Key,
                    Count: kind.Count(),
                    Bytes: kind.Sum(resource => resource.Bytes),
                    Purgeable: kind.Where(resource => resource.IsPurgeable).Sum(resource => resource.Bytes)
                )
            )
            .OrderByDescending(kind => kind.Bytes);
        // Shifting by 20 rounds down to whole mebibytes: 1,572,864 bytes show as 1 MB, and
        // anything under 1,048,576 as 0.
        return string.Join(
            ", ",
            kinds.Select(kind => $"{kind.Count} {kind.Key} {kind.Bytes >> 20} MB ({kind.Purgeable >> 20} unused)")
        );
    }

    protected override void OnDumpNumericValue(string dumpName, string valueName, string units, ulong value)
    {
        var resource = _resources.GetValueOrDefault(dumpName, ("", 0, false));
        // The purgeable size serves only as a flag; `Of` then counts the resource's full size as
        // unused.
        if (valueName == "size")
            resource.Bytes = (long)value;
        else if (valueName == "purgeable_size")
            resource.IsPurgeable = value > 0;
        else
            return;
        // The tuple is a copy, so without this store the change would be lost.
        _resources[dumpName] = resource;
    }

    protected override void OnDumpStringValue(string dumpName, string valueName, string value)
    {
        if (valueName is not ("type" or "category"))
            return;
        var resource = _resources.GetValueOrDefault(dumpName, ("", 0, false));
        // Parts join in order of arrival: "a", then "b", gives the kind "a/b".
        resource.Kind = resource.Kind.Length == 0 ? value : $"{resource.Kind}/{value}";
        _resources[dumpName] = resource;
    }
}
