using System.Collections;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;

namespace Game.Battle;

/// <summary>
/// The HUD the fight flow drives: the level line, both squad counts, the stop button and the kick-off banner.
/// </summary>
public partial class GameSceneUI
{
    public const float KaiZhanSeconds = 1.5f;

    public Text? GameLevelText;
    public Text? TeamText1;
    public Text? TeamText2;
    public GameObject? StopBtn;
    public GameObject? KaiZhanEffect;

    int shownCount1 = -1, shownCount2 = -1;
    Routine? kaiZhan;

    /// <summary>A fight starts: the counts are shown afresh.</summary>
    public void Begin()
    {
        shownCount1 = shownCount2 = -1;
        BeginGold();
        StopBanner();
    }

    /// <summary>A left fight takes its banner with it.</summary>
    public void StopBanner()
    {
        kaiZhan?.Stop();
        kaiZhan = null;
        KaiZhanEffect?.SetActive(false);
    }

    public void SetLevelText(string text)
    {
        if (GameLevelText != null) GameLevelText.Content = text;
    }

    /// <summary>Both squad counts; a text changes only when its count does.</summary>
    public void SetTeamCounts(int team1, int team2)
    {
        if (team1 != shownCount1 && TeamText1 != null)
        {
            shownCount1 = team1;
            TeamText1.Content = team1.ToString();
        }
        if (team2 != shownCount2 && TeamText2 != null)
        {
            shownCount2 = team2;
            TeamText2.Content = team2.ToString();
        }
    }

    /// <summary>Gold back to 0 for a new fight, no coins waiting.</summary>
    public void ResetGold()
    {
        TotalGold = 0;
        SetGold(0, 0, false);
        CoinLists.Clear();
    }

    public void ShowStopBtn(bool show) => StopBtn?.SetActive(show);

    /// <summary>The stop button opens the pause window.</summary>
    public void OnStopClick() => UIManager.OpenUIWindow<GameControllerWindow>();

    /// <summary>The banner "开战" for a moment of game time, then the fight goes on.</summary>
    public void ShowKaiZhanEffect(Action? endCall)
    {
        kaiZhan?.Stop();
        KaiZhanEffect?.SetActive(true);
        kaiZhan = StartRoutine(KaiZhan(endCall));
    }

    IEnumerator KaiZhan(Action? endCall)
    {
        yield return new WaitForSeconds(KaiZhanSeconds);
        kaiZhan = null;
        KaiZhanEffect?.SetActive(false);
        endCall?.Invoke();
    }
}
