using Raylib_cs;
using Zizudaz.ArtPreview;
using Zizudaz.Desktop;

// Renders every registered picture into labelled contact sheets so the art can be looked at without
// running the game: dotnet run --project tools/ArtPreview -- [output folder]   (under xvfb-run -a)
// --check also verifies the cache's file, orientation and unknown-path rules (exit code 1 on failure).
// --detail also writes 1:1 pages of four by two pictures (name_p1.png, ...) for close inspection.
bool detail = args.Contains("--detail");
string output = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? "/tmp/art";
Directory.CreateDirectory(output);

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
Raylib.InitWindow(64, 64, "Zizudaz art preview");

SpritePainters.RegisterDefaults();
var cache = new SpriteCache();
var paths = SpritePainters.Paths.ToList();
var sheets = new (string File, Func<string, bool> Take, int Cell, int Columns)[]
{
    ("monsters.png", p => p.StartsWith("Avatars/Monsters/", StringComparison.Ordinal), 280, 7),
    ("enemies.png", p => p.StartsWith("Avatars/Enemies/", StringComparison.Ordinal), 440, 5),
    ("misc.png", p => !p.StartsWith("Avatars/", StringComparison.Ordinal), 300, 6),
};
foreach (var (file, take, cell, columns) in sheets)
{
    var picked = paths.Where(take).ToList();
    string target = Path.Combine(output, file);
    ContactSheet.Export(cache, picked, cell, columns, target);
    Console.WriteLine($"{target}: {picked.Count} pictures");
    if (!detail) continue;
    for (int page = 0; page * 8 < picked.Count; page++)
    {
        string pageFile = Path.Combine(output, Path.GetFileNameWithoutExtension(file) + $"_p{page + 1}.png");
        ContactSheet.Export(cache, picked.Skip(page * 8).Take(8).ToList(), cell, 4, pageFile);
    }
}
cache.Dispose();
bool checkedOk = !args.Contains("--check") || CacheCheck.Run();
Raylib.CloseWindow();
return checkedOk ? 0 : 1;
