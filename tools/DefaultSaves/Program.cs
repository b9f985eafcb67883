/*
 * Builds every default save in memory, then compares each with the file on disk and writes only
 * those that differ. Because the whole build comes before the first write, a bad description
 * leaves the content folder untouched. The exit code is 0 on success, 1 when --check finds a
 * missing or differing file, and 2 for bad arguments or unusable input.
 */
using System.Text.Json;
using Makeover.Engine.Platform;
using Makeover.Game.Core.Data;
using Makeover.Tools.DefaultSaves;

// Writes the default save files that ship in content/ from the committed description, with the game's
// own save writer. With --check it writes nothing and fails when a file is missing or out of date.
//   dotnet run --project tools/DefaultSaves [-- --check] [--description FILE] [--content DIR]

var check = false;
// Null means the option was not given; the repository's own paths then fill in below.
string? descriptionPath = null;
string? contentRoot = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--check": check = true; break;
        // The increment consumes the value, so the loop does not read it as an option. If the
        // value is missing, the guard fails and the argument ends in the default case.
        case "--description" when i + 1 < args.Length: descriptionPath = args[++i]; break;
        case "--content" when i + 1 < args.Length: contentRoot = args[++i]; break;
        default:
            Console.Error.WriteLine($"Unknown argument '{args[i]}'. Usage: DefaultSaves [--check] [--description FILE] [--content DIR]");
            return 2;
    }
}

var repository = FindRepository();
// An explicit option wins. The repository is needed only for a path left out, so with both options
// given the tool also runs outside one.
descriptionPath ??= repository is null ? null : Path.Combine(repository, "tools", "DefaultSaves", "defaults.json");
contentRoot ??= repository is null ? null : Path.Combine(repository, "content");
if (descriptionPath is null || contentRoot is null)
{
    Console.Error.WriteLine("Cannot find the repository (a folder with Makeover.slnx); pass --description and --content.");
    return 2;
}

SortedDictionary<string, byte[]> files;
try
{
    // The description is edited by hand, so comments and trailing commas are allowed, but a
    // misspelled property raises a JsonException instead of silently dropping its value.
    var options = new JsonSerializerOptions
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };
    // Deserialize returns null only for the JSON literal null; a file with no content throws a
    // JsonException.
    var description = JsonSerializer.Deserialize<DefaultsDescription>(File.ReadAllBytes(descriptionPath), options)
        ?? throw new InvalidDataException("The description is empty.");
    files = new DefaultSaveBuilder(new FileResourceStore(contentRoot)).Build(description);
}
catch (Exception e) when (e is IOException or JsonException or InvalidDataException or TableLoadException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"{descriptionPath}: {e.Message}");
    return 2;
}

// Counts only under --check, so a run that writes always reaches exit code 0 at the end.
var stale = 0;
foreach (var (relative, bytes) in files)
{
    var target = Path.Combine(contentRoot, relative);
    var current = File.Exists(target) ? File.ReadAllBytes(target) : null;
    // Equal files are skipped in both modes, so an unchanged save keeps its timestamp.
    if (current is not null && current.AsSpan().SequenceEqual(bytes)) continue;
    if (check)
    {
        Console.Error.WriteLine($"{relative} is {(current is null ? "missing" : "out of date")}; run: dotnet run --project tools/DefaultSaves");
        stale++;
        continue;
    }
    Directory.CreateDirectory(Path.GetDirectoryName(target)!);
    File.WriteAllBytes(target, bytes);
    Console.WriteLine($"wrote {relative} ({bytes.Length} bytes)");
}
if (!check) Console.WriteLine($"{files.Count} default saves up to date.");
return stale == 0 ? 0 : 1;

// Walks up from the working directory first and from the program's own folder second, so a
// checkout the user stands in wins. Returns null when neither path holds the solution file.
static string? FindRepository()
{
    foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Makeover.slnx"))) return dir.FullName;
    return null;
}
