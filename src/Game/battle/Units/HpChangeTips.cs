using Engine.Runtime;
using Engine.UI;
using Game.Core.Pools;
using Game.Core.UI;

namespace Game.Battle.Units;

/// <summary>The rising number over a unit; back to the general pool when its clip ends.</summary>
public sealed class HpChangeTips : Behaviour
{
    [OptionalChild("a number without a clip end hides itself when its own animation ends (the arena's), which frees it for the pool")]
    public AnimEvent? EndCall;
    public Text? ShowText;

    // on waking, so a tip made ahead of a fight is ready before its first use
    protected override void Awake()
    {
        if (EndCall != null) EndCall.EndCall = BackToPool;
    }

    void BackToPool()
    {
        if (GameObjectPool.Instance is { } pool) pool.CollectObject(GameObject);
        else GameObject.SetActive(false);
    }

    /// <summary>"+" or "-" and the whole number.</summary>
    public void SetText(bool isUp, long Num)
    {
        if (ShowText != null) ShowText.Content = TipNumbers.Signed(isUp, Num);
    }

    public void SetText(bool isUp, string Num)
    {
        if (ShowText != null) ShowText.Content = (isUp ? "+" : "-") + Num;
    }
}
