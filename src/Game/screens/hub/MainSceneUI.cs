/*
 * Hides the hub's canvas groups for a fight and shows them again afterwards, driven by game state
 * notifications. Awake publishes the scoped instance and subscribes, and OnDestroy undoes both.
 */
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Core.Events;
using Game.Shell;

namespace Game.Screens.Hub;

/// <summary>Hides the hub's interface while a fight runs and shows the rebate panel.</summary>
public class MainSceneUI : Behaviour
{
    static readonly Scoped<MainSceneUI> instance = new();

    public static MainSceneUI? Instance { get => instance.Value; private set => instance.Value = value; }

    public GameObject RepayWindow = null!;
    public Transform MainUIRoot = null!;
    public CanvasGroup[] Groups = Array.Empty<CanvasGroup>();

    protected override void Awake()
    {
        Instance = this;
        GameNotifyCenter.Instance.GameStateNotification += GameStateNotifyCall;
    }

    protected override void OnDestroy()
    {
        if (GameNotifyCenter.HasInstance) GameNotifyCenter.Instance.GameStateNotification -= GameStateNotifyCall;
        // Only the current holder clears the slot, so destroying an older copy late does not wipe
        // a newer instance.
        if (Instance == this) Instance = null;
    }

    public void ShowRepayWindow() => RepayWindow.SetActive(true);

    public void GameStateNotifyCall(GameStateNotifyType state)
    {
        switch (state)
        {
            case GameStateNotifyType.StartFight:
                // The groups stay visible while the root moves and drop to alpha 0 only when the
                // tween completes, after ChangeSceneTimes; FastStartFight hides them at once.
                MainUIRoot.LocalMoveXTo(0, GameEntry.ChangeSceneTimes).OnComplete(() => SetAlpha(0));
                break;
            case GameStateNotifyType.FastStartFight:
                SetAlpha(0);
                break;
            case GameStateNotifyType.EndFight:
                SetAlpha(1);
                break;
        }
    }

    void SetAlpha(float alpha)
    {
        foreach (var group in Groups) group.Alpha = alpha;
    }
}
