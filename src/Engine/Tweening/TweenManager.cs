using Engine.Runtime;

namespace Engine.Tweening;

/// <summary>
/// Plays every running tween once per frame, after the routines. A running tween costs no allocation per frame;
/// ended, killed and nested tweens leave the list at the end of the pass.
/// </summary>
public sealed class TweenManager : IFrameSystem
{
    readonly List<Tween> tweens = new(64);
    bool anyEnded;

    public FramePhase Phase => FramePhase.Tweens;

    /// <summary>Top-level tweens still playing (tweens inside sequences are not counted).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in tweens) if (t.IsActive && t.Parent == null) n++;
            return n;
        }
    }

    public void Run() => Advance(Time.DeltaTime, Time.UnscaledDeltaTime);

    /// <summary>Moves every tween on by the frame's scaled or unscaled delta, as each one asks.</summary>
    public void Advance(float scaledDelta, float unscaledDelta)
    {
        // tweens made by callbacks during this pass start next frame
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (!t.IsActive || t.Parent != null) { anyEnded = true; continue; }
            if (t.TargetGone) { t.Kill(); anyEnded = true; continue; }
            try
            {
                if (t.Advance(t.IgnoreTimeScale ? unscaledDelta : scaledDelta)) anyEnded = true;
            }
            catch (Exception e)
            {
                // a setter that throws (a target torn down behind our back) ends its tween, never the frame
                Logger.Error($"tween on {t.Target ?? "nothing"} failed and was killed: {e}");
                t.Kill();
                anyEnded = true;
            }
        }
        if (!anyEnded) return;
        anyEnded = false;
        tweens.RemoveAll(static t => !t.IsActive || t.Parent != null);
    }

    internal void Add(Tween tween) => tweens.Add(tween);

    /// <summary>Kills the tweens acting on the target (sequences holding one included); answers how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0;
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (!t.IsActive || t.Parent != null || !t.Involves(target)) continue;
            t.Kill(complete);
            anyEnded = true;
            n++;
        }
        return n;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in tweens)
            if (t.IsActive && t.Parent == null && t.Involves(target)) return true;
        return false;
    }

    /// <summary>Kills everything, without completing.</summary>
    public void Clear()
    {
        foreach (var t in tweens) t.Kill();
        tweens.Clear();
    }
}
