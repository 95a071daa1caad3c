using System.Numerics;
using Engine.Animation.Particles;
using Engine.RaylibBackend;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Abilities;
using Game.Battle.Units;
using Game.Content;
using Game.Content.Units;
using Game.Core.Art;
using Game.Screens.Hub;
using Raylib_cs;
using Color = Engine.Runtime.Color;
using Transform = Engine.Runtime.Transform;
using Image = Engine.UI.Image;

/// <summary>
/// One PNG per effect mid-play: world effects on a patch of ground under a fixed camera (what flies is carried
/// across the view so its trail shows), canvas effects on a window's dark backdrop, each named after its path.
/// </summary>
internal static class EffectSheets
{
    // the window keeps the game's portrait shape
    const int Width = 270, Height = 480;
    const float Step = 1f / 60f;
    static readonly Color Ground = new(0.42f, 0.55f, 0.36f);

    public static int Run(string dir)
    {
        Directory.CreateDirectory(dir);
        var platform = new RaylibPlatform(Width, Height, "ArtSheet effects");
        var runtime = EngineRuntime.Start(platform);
        UiSystem.Install(runtime);
        Tweens.Install(runtime);
        Logger.MinimumLevel = LogLevel.Warning;
        ArtLibrary.Install();
        GameContent.Register();
        var files = new List<(string File, string Name)>();
        foreach (var entry in EffectCatalog.Entries)
        {
            var stage = entry.OnCanvas ? CanvasStage(entry, entry.Build!) : WorldStage(entry);
            if (stage == null) continue;
            var file = Path.Combine(dir, entry.Name.Replace('/', '_') + ".png");
            if (!platform.SaveScreenshot(file)) throw new InvalidOperationException($"cannot write {file}");
            EngineObject.Destroy(stage);
            runtime.Step(Step);
            files.Add((file, entry.Name));
        }
        // the labels take the window's default font: write the pages before it closes
        int pages = Pages(files, dir);
        platform.Shutdown();
        Console.WriteLine($"{files.Count} effect sheets and {pages} overview pages in {dir}");
        return files.Count > 0 ? 0 : 1;
    }

    /// <summary>Overview pages of the sheets at half size, each over its name, so a person can look through them all.</summary>
    static int Pages(List<(string File, string Name)> files, string dir)
    {
        const int Columns = 8, Rows = 3, CellW = Width / 2, CellH = Height / 2, Label = 22;
        int pages = 0;
        for (int first = 0; first < files.Count; first += Columns * Rows, pages++)
        {
            var page = Raylib.GenImageColor(Columns * CellW, Rows * (CellH + Label), new Raylib_cs.Color(20, 22, 30, 255));
            for (int i = first; i < Math.Min(files.Count, first + Columns * Rows); i++)
            {
                int x = (i - first) % Columns * CellW, y = (i - first) / Columns * (CellH + Label);
                var shot = Raylib.LoadImage(files[i].File);
                Raylib.ImageDraw(ref page, shot, new Rectangle(0, 0, shot.Width, shot.Height), new Rectangle(x, y, CellW, CellH), Raylib_cs.Color.White);
                Raylib.UnloadImage(shot);
                var name = files[i].Name;
                Raylib.ImageDrawText(ref page, name.Length > 22 ? name[^22..] : name, x + 2, y + CellH + 6, 10, Raylib_cs.Color.RayWhite);
            }
            Raylib.ExportImage(page, Path.Combine(dir, $"_overview-{pages + 1}.png"));
            Raylib.UnloadImage(page);
        }
        return pages;
    }

    /// <summary>The effect on a ground patch, seen from the fight's height; things that fly are moved across.</summary>
    static GameObject? WorldStage(EffectCatalog.Entry entry)
    {
        var stage = new GameObject("Stage");
        var camera = new GameObject("Camera");
        camera.Transform.SetParent(stage.Transform, false);
        float distance = entry.Extent * 1.5f + 1f;
        camera.Transform.Position = new Vector3(0, distance * 0.75f, -distance * 0.66f);
        camera.Transform.LookAt(new Vector3(0, 0.4f, 0));
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.Background = new Color(0.16f, 0.18f, 0.24f);
        FxKit.Mesh(stage.Transform, "Ground", MeshShape.Plane, Vector3.Zero, new Vector3(entry.Extent * 8f, 1f, entry.Extent * 8f), Ground);
        var fx = entry.Build != null ? entry.Build(stage.Transform) : Resources.Instantiate(entry.Name, stage.Transform);
        if (fx == null) { EngineObject.Destroy(stage); return null; }
        bool flies = Flies(fx);
        var from = flies ? new Vector3(-entry.Extent * 0.45f, 0.8f, 0) : new Vector3(0, 0.5f, 0);
        fx.Transform.Position = from;
        // forward across the view, so strokes, beams and flights show their length
        fx.Transform.LookAt(from + Vector3.UnitX);
        Replay(fx);
        var stretched = fx.GetComponent<ShootController>();
        stretched?.SetDanDaoDistance(entry.Extent * 0.6f);
        PlayToPeak(fx, flies ? Vector3.UnitX * entry.Extent * 1.5f : Vector3.Zero);
        return stage;
    }

    /// <summary>The effect built in its window's place on a dark backdrop, scaled so its width fills the view.</summary>
    static GameObject CanvasStage(EffectCatalog.Entry entry, Func<Transform, GameObject> build)
    {
        var root = UiFactory.Create("Stage");
        root.GameObject.AddComponent<Canvas>();
        var backdrop = UiFactory.Create<Image>("Backdrop", root);
        backdrop.Color = new Color(0.08f, 0.09f, 0.14f);
        ((RectTransform)backdrop.Transform).SizeDelta = new Vector2(Width, Height);
        var holder = UiFactory.Create("Holder", root);
        float scale = Width * 0.8f / entry.Extent;
        holder.LocalScale = new Vector3(scale, scale, 1f);
        var fx = build(holder);
        Replay(fx);
        // the fly-in pieces start when their screen sends them
        if (fx.GetComponent<GetCoinText>() is { } text) text.SetGold(true, "+250");
        if (fx.GetComponent<CoinCollection>() is { } coin)
            coin.SetMove(new RectBounds(Vector3.Zero, new Vector3(40, 40, 0)), new RectBounds(new Vector3(100, 140, 0), new Vector3(40, 40, 0)), holder);
        PlayToPeak(fx, Vector3.Zero);
        return root.GameObject;
    }

    /// <summary>
    /// Plays the effect until it is at its fullest: a few frames after its particles stop growing in number (at
    /// once for a burst), at the end of a stroke's sweep, or after half a second for what keeps emitting; a moving one
    /// is carried at <paramref name="velocity"/>.
    /// </summary>
    static void PlayToPeak(GameObject fx, Vector3 velocity)
    {
        var systems = fx.GetComponentsInChildren<ParticleSystem>();
        // a stroke is whole when its sweep ends, what keeps emitting (auras, trails, fields) after half a second
        int least = fx.GetComponent<FxMotion>() is { } motion ? (int)MathF.Ceiling(motion.Length / Step)
            : systems.Any(p => p.Looping) ? 29 : 2;
        int last = 0, settled = -1;
        for (int frame = 0; frame < 30; frame++)
        {
            fx.Transform.Position += velocity * Step;
            EngineRuntime.Current!.Step(Step);
            int live = 0;
            foreach (var s in systems) live += s.ParticleCount;
            if (settled < 0 && frame >= least && live <= last) settled = frame;
            if (settled >= 0 && frame >= settled + (least > 2 ? 0 : 4)) return;
            last = live;
        }
    }

    static bool Flies(GameObject fx)
    {
        var mover = (Behaviour?)fx.GetComponent<ShootMove>() ?? (Behaviour?)fx.GetComponent<SkillMove>() ?? fx.GetComponent<DropItem>();
        if (mover == null) return false;
        // the sheet carries it; its own flight would need a target
        mover.Enabled = false;
        return true;
    }

    static void Replay(GameObject fx)
    {
        fx.SetActive(false);
        fx.SetActive(true);
    }
}
