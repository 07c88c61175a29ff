using System.Diagnostics;
using Quenbrook.Velmarch.Pictures;

// Velmarch.Pictures CONTENT PACK: reads the vector art under CONTENT into the pack of pictures that play reads.
if (args is not [var content, var pack])
{
    Console.Error.WriteLine("Give the content folder and the pack to write.");
    return 2;
}

var clock = Stopwatch.StartNew();
var leftOut = PackWriter.Write(content, pack);
foreach (var (file, reason) in leftOut)
    Console.WriteLine($"{file}: left out, and read from its markup at play: {reason}");
Console.WriteLine($"Wrote {pack} ({new FileInfo(pack).Length / 1024} KB) in {clock.Elapsed.TotalSeconds:0.0} s.");
return 0;
