using Engine.Audio;
using Legions.Tools;
using SoundGen;

// Renders the sound data file (assets/Sounds/Sounds.txt) into the WAVE files the game plays, one per name.
// --check writes nothing: it lists each file that is missing, differs from a fresh render, or has no recipe, and
// exits with 1 when there is any.
// usage: dotnet run --project tools/SoundGen -c Release -- [--check] [--root REPO]
bool check = args.Contains("--check");
var assets = Path.Combine(RepoRoot.Find(args), "assets");
var book = SoundBook.Load(Path.Combine(assets, SoundBook.ResourcePath));
var renders = SoundFiles.RenderAll(book);
var stale = RenderedFiles.Stale(assets, renders);
if (!check) RenderedFiles.Write(assets, renders, stale);
foreach (var line in stale) Console.Error.WriteLine((check ? "stale: " : "updated: ") + line);
Console.WriteLine(check ? $"{stale.Count} of {renders.Count} sound files stale" : $"{stale.Count} sound files written or removed of {renders.Count}");
return check && stale.Count > 0 ? 1 : 0;
