using Engine.Runtime;

namespace Game.Battle.Units;

/// <summary>A struck unit's model flashes light for a moment; its colours are taken once, after the side tint.</summary>
public sealed class UnitFlash : Behaviour
{
    const float Length = 0.12f;
    static readonly Color Light = new(1f, 1f, 0.92f);

    readonly List<MeshRenderer> renderers = new();
    readonly List<Color> colors = new();
    float left;

    /// <summary>Takes the model's renderers and their colours as they are now.</summary>
    public void Bind(GameObject model)
    {
        renderers.Clear();
        colors.Clear();
        model.GetComponents(renderers);
        Collect(model.Transform);
        for (int i = 0; i < renderers.Count; i++) colors.Add(renderers[i].Color);
    }

    void Collect(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            child.GameObject.GetComponents(renderers);
            Collect(child);
        }
    }

    public bool Flashing => left > 0f;

    /// <summary>Ends a flash at once, the colours as they were.</summary>
    public void StopFlash()
    {
        if (left <= 0f) return;
        left = 0f;
        Paint(false);
    }

    public void Flash()
    {
        if (left <= 0f) Paint(true);
        left = Length;
    }

    protected override void Update()
    {
        if (left <= 0f) return;
        left -= Time.DeltaTime;
        if (left <= 0f) Paint(false);
    }

    void Paint(bool lit)
    {
        for (int i = 0; i < renderers.Count; i++)
            // lit, not white: the side's colour still shows through a hit
            renderers[i].Color = lit ? Color.Lerp(colors[i], Light, 0.45f) : colors[i];
    }
}
