using Engine.Runtime;

namespace Game.Battle;

/// <summary>
/// The battle HUD's floating feedback: damage and heal numbers, crit marks, chat bubbles and the dropped coins that
/// fly to the gold counter. The rest of the HUD completes it.
/// </summary>
public partial class GameSceneUI : Behaviour
{
    static readonly Scoped<GameSceneUI> instance = new();

    public static GameSceneUI? Instance { get => instance.Value; private set => instance.Value = value; }

    protected override void Awake()
    {
        Instance = this;
        SubscribeHud();
    }

    protected override void OnDestroy()
    {
        UnsubscribeHud();
        if (Instance == this) Instance = null;
    }

    /// <summary>A shown amount: cut toward zero to a whole 64-bit number, never wrapped.</summary>
    public static long Whole(double value)
    {
        if (double.IsNaN(value)) return 0;
        if (value >= long.MaxValue) return long.MaxValue;
        if (value <= long.MinValue) return long.MinValue;
        return (long)value;
    }
}
