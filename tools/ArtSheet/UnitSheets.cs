using System.Numerics;
using Engine.RaylibBackend;
using Engine.Runtime;
using Engine.UI;
using Game.Battle.Units;
using Game.Config;
using Game.Content.Units;
using Game.Data.Stats;
using Legions.Tools;
using Raylib_cs;
using EngineColor = Engine.Runtime.Color;

namespace ArtSheet;

/// <summary>
/// Contact sheets of the unit models: one 256 x 256 picture per soldier type and hero (one fixed camera, idle,
/// the player's side, a plain background), named by type, and one sheet of all at the size the fight view shows
/// them, each from behind in blue as the player's army is seen and from the front in red as the enemy is. A page
/// of all the portraits at half size comes with them.
/// </summary>
public static class UnitSheets
{
    public const int Side = 256;
    const int Width = 540, Height = 960, Columns = 2, Rows = 3;
    /// <summary>The plain background of the portraits.</summary>
    public static readonly EngineColor Backdrop = new(0.78f, 0.8f, 0.84f);
    static readonly EngineColor Field = new(0.42f, 0.6f, 0.32f);

    /// <summary>A model to draw: its resource path, the type's name and its file name.</summary>
    public readonly record struct Entry(string Path, string EnName, string File, string Label);

    public static IReadOnlyList<Entry> Entries()
    {
        var list = new List<Entry>();
        for (int t = 1; t <= 55; t++)
        {
            string en = SoldierProManager.Instance.GetEnName((SoldierType)t);
            list.Add(new Entry(UnitTemplates.ModelPath("Soldiers", t, en), en, $"soldier-{t:D2}-{en}.png", t.ToString()));
        }
        for (int t = 1; t <= 10; t++)
        {
            string en = HeroProManager.Instance.GetEnName((HeroType)t);
            list.Add(new Entry(UnitTemplates.ModelPath("Heros", t, en), en, $"hero-{t:D2}-{en}.png", "H" + t));
        }
        return list;
    }

    /// <summary>Writes the sheets into <paramref name="dir"/> from an engine in a scope of its own, stopped before it returns.</summary>
    public static int Write(string dir)
    {
        Directory.CreateDirectory(dir);
        var data = Directory.CreateTempSubdirectory("legions-unitsheets").FullName;
        using var scope = EngineScope.Begin(LogLevel.Warning);
        Application.PersistentDataPath = data;
        var platform = new RaylibPlatform(Width, Height, "ArtSheet");
        try
        {
            var runtime = EngineRuntime.Start(platform);
            UiSystem.Install(runtime);
            UnitTemplates.Register();
            var entries = Entries();
            var shot = Path.Combine(data, "page.png");
            // every portrait again at half size on one page, for looking them over together
            const int Half = Side / 2, PerRow = 8;
            var contact = Raylib.GenImageColor(PerRow * Half, (entries.Count + PerRow - 1) / PerRow * Half, new Raylib_cs.Color(60, 62, 70, 255));
            for (int first = 0; first < entries.Count; first += Columns * Rows)
            {
                var batch = entries.Skip(first).Take(Columns * Rows).ToList();
                var made = Portraits(batch);
                for (int i = 0; i < 2; i++) runtime.Step(0f);
                if (!platform.SaveScreenshot(shot)) throw new InvalidOperationException("cannot read the window back");
                var page = Raylib.LoadImage(shot);
                for (int i = 0; i < batch.Count; i++)
                {
                    var cell = Raylib.ImageFromImage(page, new Rectangle(i % Columns * Side, i / Columns * Side, Side, Side));
                    Raylib.ExportImage(cell, Path.Combine(dir, batch[i].File));
                    int n = first + i;
                    Raylib.ImageDraw(ref contact, cell, new Rectangle(0, 0, Side, Side), new Rectangle(n % PerRow * Half, n / PerRow * Half, Half, Half), Raylib_cs.Color.White);
                    Raylib.UnloadImage(cell);
                }
                Raylib.UnloadImage(page);
                foreach (var go in made) EngineObject.Destroy(go);
                runtime.Step(0f);
            }
            Raylib.ExportImage(contact, Path.Combine(dir, "all-portraits.png"));
            Raylib.UnloadImage(contact);
            FightSheet(entries);
            for (int i = 0; i < 3; i++) runtime.Step(0f);
            bool written = platform.SaveScreenshot(Path.Combine(dir, "all-fight-size.png"));
            Console.WriteLine($"{dir}: {entries.Count} models, 256x256 each, and all-fight-size.png ({Width}x{Height})");
            runtime.Shutdown();
            return written ? 0 : 1;
        }
        finally
        {
            platform.Shutdown();
            Directory.Delete(data, true);
        }
    }

    /// <summary>A canvas of one pixel per unit with a view per model, each model on a stand of its own far off.</summary>
    static List<GameObject> Portraits(List<Entry> batch)
    {
        var made = new List<GameObject>();
        var canvas = PixelCanvas("Portraits");
        made.Add(canvas.GameObject);
        for (int i = 0; i < batch.Count; i++)
        {
            var stand = new GameObject("Stand" + i);
            stand.Transform.Position = new Vector3(1000 + i * 50, 0, 0);
            made.Add(stand);
            var model = Resources.Instantiate(batch[i].Path, stand.Transform)!;
            model.Transform.LocalEulerAngles = new Vector3(0, 205, 0);
            UnitTint.Apply(model.Transform, batch[i].EnName, 1);
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.Transform.SetParent(stand.Transform, false);
            // one framing for all, tall enough for the largest hero
            camera.Transform.LocalPosition = new Vector3(0, 1.85f, -4.6f);
            camera.Transform.LookAt(stand.Transform.Position + new Vector3(0, 1.15f, 0));
            camera.FieldOfView = 30f;
            camera.Background = Backdrop;
            var view = UiFactory.Create<RenderTextureView>("View" + i, canvas.Transform);
            Place((RectTransform)view.Transform, i % Columns * Side, i / Columns * Side, Side, Side);
            view.Camera = camera;
            view.Root = stand;
        }
        return made;
    }

    /// <summary>Every model on a field under the fight camera's angle and distance: behind in blue, in front in red.</summary>
    static void FightSheet(IReadOnlyList<Entry> entries)
    {
        const int PerRow = 9;
        const float Step = 2.2f, RowStep = 2.3f;
        var centre = new Vector3(0, 0, 8);
        var camera = new GameObject("FightCamera").AddComponent<Camera>();
        // the fight camera's pixels per unit, from so far off that the rows at the back stand as large as the front
        camera.Transform.Position = centre + new Vector3(0, 106, -106);
        camera.Transform.LookAt(centre);
        camera.FieldOfView = 15f;
        camera.Background = Field;
        var ground = new GameObject("Ground").AddComponent<MeshRenderer>();
        ground.Shape = MeshShape.Plane;
        ground.Color = Field;
        ground.Transform.LocalScale = new Vector3(200, 1, 200);
        ground.Transform.Position = centre;
        var canvas = PixelCanvas("Labels");
        int rows = (entries.Count + PerRow - 1) / PerRow;
        for (int i = 0; i < entries.Count; i++)
        {
            int row = i / PerRow, col = i % PerRow;
            var at = centre + new Vector3((col - (PerRow - 1) / 2f) * Step, 0, ((rows - 1) / 2f - row) * RowStep);
            for (int team = 1; team <= 2; team++)
            {
                var model = Resources.Instantiate(entries[i].Path)!;
                model.Transform.Position = at + new Vector3(team == 1 ? -0.5f : 0.5f, 0, 0);
                model.Transform.LocalEulerAngles = new Vector3(0, team == 1 ? 0 : 180, 0);
                UnitTint.Apply(model.Transform, entries[i].EnName, team);
            }
            var screen = camera.WorldToScreenPoint(at, Width, Height);
            var label = UiFactory.Create<Text>("Label" + i, canvas.Transform);
            label.Content = entries[i].Label;
            label.FontSize = 12;
            label.Color = EngineColor.White;
            label.Alignment = TextAnchor.MiddleCenter;
            label.RaycastTarget = false;
            Place((RectTransform)label.Transform, screen.X - 20, screen.Y, 40, 14);
        }
    }

    static Canvas PixelCanvas(string name)
    {
        var canvas = UiFactory.CreateCanvas(name);
        canvas.GameObject.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(Width, Height);
        return canvas;
    }

    /// <summary>Places a rectangle by its top-left corner in screen pixels.</summary>
    static void Place(RectTransform rt, float x, float y, float w, float h)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, -y);
    }
}
