namespace Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks. Each tween placed in it leaves the manager and plays when the sequence's
/// time reaches its place; its start values are taken then, so a tween appended after another starts from where
/// the first one ended. Loops of the whole sequence restart (or, for yoyo, rewind) every tween in it.
/// </summary>
public sealed class Sequence : Tween
{
    struct Item
    {
        public float At;
        public Tween? Tween;
        public Action? Callback;
        public bool Done;
    }

    readonly List<Item> items = new();
    float lastPlaced;
    bool lastBackward;

    internal Sequence() : base(0f) { Ease = Ease.Linear; }

    /// <summary>Places a tween at the end of the sequence.</summary>
    public Sequence Append(Tween tween)
    {
        float at = Duration;
        Insert(at, tween);
        lastPlaced = at;
        return this;
    }

    /// <summary>Places a tween where the last appended or joined one starts, so both play together.</summary>
    public Sequence Join(Tween tween) => Insert(lastPlaced, tween);

    /// <summary>Places a tween at a time from the sequence's start.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        if (tween == this || tween.Parent != null || !tween.IsActive)
            throw new InvalidOperationException("a tween can be placed in one sequence once, while it is active");
        // inside a timeline an endless tween plays one loop
        if (tween.Loops < 0) tween.Loops = 1;
        tween.Parent = this;
        Add(new Item { At = Math.Max(0f, at), Tween = tween });
        Duration = Math.Max(Duration, Math.Max(0f, at) + tween.FullLength);
        return this;
    }

    /// <summary>Calls an action when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(Action callback)
    {
        lastPlaced = Duration;
        Add(new Item { At = Duration, Callback = callback });
        return this;
    }

    /// <summary>Adds empty time at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        lastPlaced = Duration;
        if (seconds > 0) Duration += seconds;
        return this;
    }

    /// <summary>Keeps items ordered by start time, in the order they were added within one time.</summary>
    void Add(Item item)
    {
        int i = items.Count;
        while (i > 0 && items[i - 1].At > item.At) i--;
        items.Insert(i, item);
    }

    internal override bool Involves(object target)
    {
        if (Equals(Target, target)) return true;
        foreach (var item in items)
            if (item.Tween != null && item.Tween.Involves(target)) return true;
        return false;
    }

    protected override void OnLoopChanged(int previousLoop, int loop)
    {
        // finish what the last pass left (a big step can cross a loop end), then start the new pass afresh
        if (previousLoop >= 0 && !lastBackward) PlayForward(Duration);
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) return;
        if (previousLoop >= 0) Rewind();
    }

    protected override void Render(float local, bool backward)
    {
        lastBackward = backward;
        if (backward) PlayBackward(Duration - local);
        else PlayForward(local);
    }

    void PlayForward(float time)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Done || item.At > time) continue;
            if (item.Callback != null)
            {
                item.Done = true;
                items[i] = item;
                Invoke(item.Callback, "sequence");
                continue;
            }
            else if (item.Tween is { } t)
            {
                if (!t.IsKilled && !t.TargetGone) t.Goto(time - item.At);
                item.Done = time - item.At >= t.FullLength || t.IsKilled;
            }
            items[i] = item;
        }
    }

    /// <summary>The return leg of a yoyo: tweens play back from their ends, latest first.</summary>
    void PlayBackward(float time)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Tween is not { } t || t.IsKilled || t.TargetGone) continue;
            float local = time - item.At;
            if (local > t.FullLength) continue;
            if (t.IsComplete) t.Rewound();
            t.Goto(Math.Max(t.Delay, local));
        }
    }

    internal override void Rewound()
    {
        base.Rewound();
        Rewind();
    }

    /// <summary>Puts every tween back at its start, latest first, so the earliest one's start value wins.</summary>
    void Rewind()
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            item.Done = false;
            if (item.Tween is { } t && !t.IsKilled && !t.TargetGone)
            {
                t.Rewound();
                t.Goto(t.Delay);
            }
            items[i] = item;
        }
    }
}
