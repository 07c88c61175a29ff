/*
 * Runs Prologue.Film for each locale in turn, prints the size of each film and reports logged
 * errors through the exit code.
 */
using Quenbrook.Velmarch.Engine.Assets;
using Quenbrook.Velmarch.Engine.Core;
using Quenbrook.Velmarch.Engine.Localization;
using Quenbrook.Velmarch.Movie;

// Films the prologue once for each language, into content/video.
var failed = false;
// Subscribed before the filming, so that an error which is logged but not thrown still fails the
// run.
Log.Written += entry =>
{
    Console.Error.WriteLine(entry);
    failed |= entry.Level == LogLevel.Error;
};

var content = ContentFolder.Locate();
foreach (var (locale, name) in new[] { (Locale.English, "Marrowgate_en"), (Locale.SimplifiedChinese, "Marrowgate") })
{
    var file = Path.Combine(content, "video", $"{name}.mp4");
    Prologue.Film(content, locale, file);
    Console.WriteLine($"{file}: {new FileInfo(file).Length / 1024} KiB");
}

return failed ? 1 : 0;
