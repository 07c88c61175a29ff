/*
 * Checks the folder and the names first, returning 2 before anything is rendered if they are
 * wrong, then writes the named recipes, or all of them when none is named.
 */
using Quenbrook.Velmarch.Sounds;

// dotnet run --project tools/Velmarch.Sounds -- content/audio [NAME...]
if (args is not [var folder, .. var names])
{
    Console.Error.WriteLine("usage: Velmarch.Sounds FOLDER [NAME...]");
    return 2;
}

var recipes = Recipe.All().ToList();
if (names.Except(recipes.Select(recipe => recipe.Name)).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no recipe named {unknown}.");
    return 2;
}

// Recipes run side by side, so the sizes print in order of completion.
Parallel.ForEach(
    recipes.Where(recipe => names.Length == 0 || names.Contains(recipe.Name)),
    recipe =>
    {
        var path = Path.Combine(folder, recipe.File);
        Encoder.Write(recipe.Render(), path);
        Console.WriteLine($"{recipe.File, -36}{new FileInfo(path).Length / 1024, 6} KB");
    }
);
return 0;
