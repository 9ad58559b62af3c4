/*
 * Checks its two folder arguments, gathers the content sources of its own assembly into a
 * catalogue, bakes that into the Packed folder, and prints the problems. The exit code is 2 for
 * wrong arguments, 1 when a problem was reported, and 0 otherwise.
 */
using System.Diagnostics;

if (args is not [var sourceFolder, var bakeFolder])
{
    Console.Error.WriteLine(
        "The build runs the baker with two folders: the content's sources, and the one to bake into."
    );
    return 2;
}

var stopwatch = Stopwatch.StartNew();
var catalogue = new Catalogue(Path.GetFullPath(sourceFolder), Path.Combine(bakeFolder, "Cache"));
Baker.Gather(catalogue, typeof(Baker).Assembly);
var written = Baker.Bake(catalogue, Path.Combine(bakeFolder, "Packed"));

// In the form that the build and editors show as errors.
foreach (var problem in catalogue.Problems)
    Console.Error.WriteLine($"content : error BAKE: {problem.ReplaceLineEndings(" ")}");
if (catalogue.Problems.Count > 0)
    return 1;

Console.WriteLine(
    $"Baked {catalogue.Entries.Count()} things in {stopwatch.Elapsed.TotalSeconds:F1} s; {written} files changed."
);
return 0;
