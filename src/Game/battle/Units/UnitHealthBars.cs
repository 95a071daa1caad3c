using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Game.Battle.Units;

/// <summary>
/// The health bars of a fight, drawn on the HUD under the floating numbers: one over every hurt unit, in its
/// side's colour, wide enough to read at phone size. Bars that would cover each other in a clump are stacked
/// upwards, the unit nearest the camera keeping its place.
/// </summary>
public sealed class UnitHealthBars : Behaviour
{
    /// <summary>A bar's size in canvas units, and the gap kept between bars.</summary>
    public const float Width = 36f, Height = 8f, Gap = 1f;
    const int MaxLift = 6;

    struct Bar
    {
        public RectTransform Root;
        public Image Fill;
    }

    struct Entry
    {
        public Vector2 At;
        public float Share;
        public Color Color;
    }

    public Template? BarTemplate;

    readonly List<Bar> bars = new(256);
    Entry[] entries = new Entry[256];
    int shown;

    static readonly Scoped<UnitHealthBars> instance = new();

    public static UnitHealthBars? Instance { get => instance.Value; private set => instance.Value = value; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Makes bars ahead of a fight, so a fight of that many units makes none.</summary>
    public void Prewarm(int count)
    {
        if (entries.Length < count) Array.Resize(ref entries, count);
        while (bars.Count < count && Make()) { }
    }

    bool Make()
    {
        if (BarTemplate == null) return false;
        var go = BarTemplate.Instantiate(Transform);
        go.SetActive(false);
        var root = (RectTransform)go.Transform;
        bars.Add(new Bar { Root = root, Fill = root.Find("Fill")!.GameObject.GetComponent<Image>()! });
        return true;
    }

    protected override void LateUpdate()
    {
        var scene = GameScene.Instance;
        var hud = GameSceneUI.Instance;
        int count = 0;
        if (scene is { ShowUnitBars: true } && hud != null)
        {
            var camera = scene.MainCamera;
            count = Gather(scene.soldierObjs1, camera, hud, 0);
            count = Gather(scene.soldierObjs2, camera, hud, count);
        }
        SortByHeight(count);
        for (int i = 0; i < count; i++)
        {
            if (i >= bars.Count && !Make()) { count = i; break; }
            Lift(i);
            var bar = bars[i];
            if (!bar.Root.GameObject.ActiveSelf) bar.Root.GameObject.SetActive(true);
            bar.Root.AnchoredPosition = entries[i].At;
            bar.Fill.FillAmount = entries[i].Share;
            bar.Fill.Color = entries[i].Color;
        }
        for (int i = count; i < shown; i++) bars[i].Root.GameObject.SetActive(false);
        shown = count;
    }

    int Gather(List<SoldierObj> units, Camera? camera, GameSceneUI hud, int count)
    {
        for (int i = 0; i < units.Count; i++)
        {
            var u = units[i];
            if (!EngineObject.IsValid(u) || u.isDeath || u.teamType == TeamType.None || u.MaxLife <= 0 || u.life >= u.MaxLife) continue;
            if (!u.GameObject.ActiveInHierarchy) continue;
            // just over the model's head, whatever its size
            float top = EngineObject.IsValid(u.mode) ? u.mode!.Transform.LossyScale.Y * 1.3f : 1.3f;
            var screen = ScreenProjection.WorldToScreenPoint(camera, u.Transform.Position + new Vector3(0, top, 0));
            if (screen.Z <= 0f) continue;
            if (count == entries.Length) Array.Resize(ref entries, count * 2);
            entries[count++] = new Entry
            {
                At = new Vector2(screen.X * hud.XScale, screen.Y * hud.YScale),
                Share = (float)Math.Clamp(u.life / u.MaxLife, 0, 1),
                Color = UnitTint.For(u.teamType == TeamType.Team2 ? 2 : 1),
            };
        }
        return count;
    }

    // lowest on screen first: nearest the camera, it keeps its place; a frame's order is nearly the last one's
    void SortByHeight(int count)
    {
        for (int i = 1; i < count; i++)
        {
            var e = entries[i];
            int j = i - 1;
            while (j >= 0 && entries[j].At.Y > e.At.Y)
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = e;
        }
    }

    /// <summary>Moves bar <paramref name="index"/> up past the bars already placed that it would cover.</summary>
    void Lift(int index)
    {
        ref var e = ref entries[index];
        for (int lift = 0; lift < MaxLift; lift++)
        {
            bool moved = false;
            for (int k = 0; k < index; k++)
            {
                var other = entries[k].At;
                if (MathF.Abs(other.X - e.At.X) >= Width + Gap || MathF.Abs(other.Y - e.At.Y) >= Height + Gap) continue;
                e.At.Y = other.Y + Height + Gap;
                moved = true;
            }
            if (!moved) return;
        }
    }
}
