using System.Numerics;
using Engine.RaylibBackend;
using Engine.Runtime;
using Game.Core.Art;
using Raylib_cs;
using EngineColor = Engine.Runtime.Color;

// One PNG contact sheet of every art set: each entry at a card size and at the smallest size a screen draws it,
// with its path under it. Needs a display as tall as the window, for example:
//   xvfb-run -a -s "-screen 0 1280x2300x24" dotnet run --project tools/ArtSheet -c Release -- out.png [Set,Set...]
// With --units DIR it writes the unit models' sheets into DIR instead (see UnitSheets), with --effects DIR one PNG
// per effect mid-play (see EffectSheets).
// the unit sheets make a scope of their own (a test calls them inside its own); the others run in this one
if (args.Length > 0 && args[0] == "--units") return ArtSheet.UnitSheets.Write(args.Length > 1 ? args[1] : "unitsheets");
using var scope = RuntimeScope.Begin();
if (args.Length > 1 && args[0] == "--effects") return EffectSheets.Run(args[1]);
const int Cell = 128, Large = 80, Small = 32, RowHeight = 124, Header = 26;
var output = args.Length > 0 ? args[0] : "artsheet.png";
var only = args.Length > 1 ? new HashSet<string>(args[1].Split(',')) : null;

var platform = new RaylibPlatform(1280, 2276, "ArtSheet");
EngineRuntime.Start(platform);
Logger.MinimumLevel = LogLevel.Warning;
ArtLibrary.Install();
int width = platform.ScreenWidth, pageHeight = platform.ScreenHeight;
int columns = Math.Max(1, width / Cell);

// lay the whole sheet out once, in sheet pixels
var items = new List<DrawCommand>();
float y = 8;
foreach (var (set, paths) in ArtLibrary.Sets())
{
    if (only != null && !only.Contains(set)) continue;
    Text($"{set} ({paths.Length})", new Vector2(8, y), 18, new EngineColor(1f, 0.85f, 0.4f));
    y += Header;
    for (int i = 0; i < paths.Length; i++)
    {
        float x = i % columns * Cell;
        var sprite = Resources.LoadSprite(paths[i]);
        Image(sprite, new RectF(x + 4, y, Large, Large));
        Image(sprite, new RectF(x + 4 + Large + 6, y + Large - Small, Small, Small));
        int slash = paths[i].LastIndexOf('/');
        Text(paths[i][..(slash + 1)], new Vector2(x + 4, y + Large + 4), 11, new EngineColor(0.8f, 0.82f, 0.88f));
        Text(paths[i][(slash + 1)..], new Vector2(x + 4, y + Large + 18), 11, EngineColor.White);
        if (i % columns == columns - 1 || i == paths.Length - 1) y += RowHeight;
    }
    y += 6;
}
int height = (int)MathF.Ceiling(y);

// the window shows one page at a time: draw each, read it back and paste it into the sheet
var sheet = Raylib.GenImageColor(width, height, new Raylib_cs.Color(30, 34, 46, 255));
var pageFile = Path.Combine(Path.GetTempPath(), $"artsheet-page-{Environment.ProcessId}.png");
for (int top = 0; top < height; top += pageHeight)
{
    var frame = new DrawList { ScreenWidth = width, ScreenHeight = pageHeight };
    frame.AddRect(new RectF(0, 0, width, pageHeight), new EngineColor(0.12f, 0.13f, 0.18f));
    foreach (var item in items)
    {
        var moved = item;
        moved.Rect = new RectF(item.Rect.X, item.Rect.Y - top, item.Rect.Width, item.Rect.Height);
        if (moved.Rect.YMax >= 0 && moved.Rect.Y <= pageHeight) frame.Add(moved);
    }
    platform.Present(frame);
    if (!platform.SaveScreenshot(pageFile)) throw new InvalidOperationException("cannot read the window back");
    var page = Raylib.LoadImage(pageFile);
    int rows = Math.Min(pageHeight, height - top);
    Raylib.ImageDraw(ref sheet, page, new Rectangle(0, 0, width, rows), new Rectangle(0, top, width, rows), Raylib_cs.Color.White);
    Raylib.UnloadImage(page);
}
File.Delete(pageFile);
bool written = Raylib.ExportImage(sheet, output);
Raylib.UnloadImage(sheet);
platform.Shutdown();
Console.WriteLine(written ? $"{output}: {width}x{height}" : $"cannot write {output}");
return written ? 0 : 1;

void Image(Sprite sprite, RectF box)
{
    // keep the image's own proportions inside the box
    float scale = MathF.Min(box.Width / sprite.Width, box.Height / sprite.Height);
    float w = sprite.Width * scale, h = sprite.Height * scale;
    var rect = new RectF(box.X + (box.Width - w) / 2, box.Y + (box.Height - h) / 2, w, h);
    items.Add(new DrawCommand { Kind = DrawKind.Sprite, Rect = rect, Color = EngineColor.White, Sprite = sprite, FillAmount = 1f });
}

void Text(string text, Vector2 at, float size, EngineColor color) =>
    items.Add(new DrawCommand { Kind = DrawKind.Text, Text = text, Rect = new RectF(at.X, at.Y, 0, size), FontSize = size, Color = color });
