using System.Collections;
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Battle.States;
using Game.Core.Events;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Services;
using Game.Shell;

namespace Game.Battle;

/// <summary>
/// How a fight ends: one end routine per fight (win, loss or the tutorial's story), the level and loss counters,
/// the install events of fixed levels, the win effect and the result window; and what leaving the fight clears.
/// </summary>
public partial class GameScene
{
    public const string TutorialEndText = "看着身边唯一的士兵\n你决定重新开始……";

    /// <summary>Install events of the levels whose win is tracked.</summary>
    static readonly IReadOnlyDictionary<int, string> winEvents = new Dictionary<int, string>
    {
        [1] = "event_1", [2] = "event_3", [3] = "event_4", [4] = "event_5", [5] = "event_6",
        [6] = "event_7", [8] = "event_8", [10] = "event_9", [20] = "event_10",
    };

    Routine? ending;
    GameObject? resultInstance;

    public static string? WinEvent(int level) => winEvents.TryGetValue(level, out var e) ? e : null;

    public void GameEndNotify(GameEndNotifyType type)
    {
        if (gameEnd) return;
        EndTime = CountDownTimerManager.Instance.GetTrueTimeStamp(true);
        Time.TimeScale = 1f;
        GameSceneUI.Instance?.HideWindow();
        if (UserData.Instance.GetGameLevel() == 0) TutorialEnd();
        else ending = StartRoutine(type == GameEndNotifyType.Win ? GameWin() : GameLose());
        gameEnd = true;
    }

    IEnumerator GameWin()
    {
        if (IsEnd) yield break;
        ShowWinEffect(true);
        IsEnd = true;
        AudioPlayManager.StopMusic2D(1, 0.5f);
        yield return new WaitForSeconds(3f);
        ending = null;
        var user = UserData.Instance;
        user.SetCanShowMark(true);
        user.ResetFailTimes();
        AudioPlayManager.PlaySFX2D("WinSound", true, 1f);
        if (WinEvent(user.GetGameLevel()) is { } e) InstallTracking.SetEvent(e);
        RaiseLevel();
        ShowResult(true);
    }

    IEnumerator GameLose()
    {
        if (IsEnd) yield break;
        IsEnd = true;
        AudioPlayManager.StopMusic2D(1, 0.5f);
        yield return new WaitForSeconds(2f);
        ending = null;
        var user = UserData.Instance;
        user.AddFailTimes();
        if (user.GetGameLevel() == 2) InstallTracking.SetEvent("event_2");
        user.ShowUnLockLevel = -1;
        AudioPlayManager.PlaySFX2D("FailSound", true, 1f);
        ShowResult(false);
    }

    /// <summary>The tutorial ends in its story line and back at the hub, whatever the result, one level up.</summary>
    void TutorialEnd()
    {
        if (IsEnd) return;
        IsEnd = true;
        AudioPlayManager.StopMusic2D(1, 0.5f);
        AudioPlayManager.PlaySFX2D("WinSound", true, 1f);
        var user = UserData.Instance;
        user.AddGameLevel();
        user.ShowUnLockLevel = -1;
        StoryWindow.Show(new[] { TutorialEndText }, () =>
        {
            if (GameController.Instance is { } controller && GameEntry.Instance is { InFight: true }) controller.ExitGameFight(false);
        });
    }

    static void RaiseLevel()
    {
        var user = UserData.Instance;
        user.AddGameLevel();
        int level = user.GetGameLevel();
        user.ShowUnLockLevel = user.CheckUnLockLevel(level) ? level : -1;
    }

    /// <summary>The developer tools' end: the result window at once, without waits, counters or sounds.</summary>
    public void ShowEnd(bool win)
    {
        if (IsEnd) return;
        IsEnd = true;
        ShowResult(win);
    }

    /// <summary>An end nothing starts: after a second, a side with units left wins.</summary>
    public IEnumerator GameEnd()
    {
        if (IsEnd) yield break;
        IsEnd = true;
        AudioPlayManager.StopMusic2D(1, 0.5f);
        yield return new WaitForSeconds(1f);
        var user = UserData.Instance;
        bool win = soldierObjs1.Count > 0;
        if (win)
        {
            user.SetCanShowMark(true);
            user.ResetFailTimes();
            AudioPlayManager.PlaySFX2D("WinSound", true, 1f);
            RaiseLevel();
        }
        else
        {
            user.AddFailTimes();
            user.ShowUnLockLevel = -1;
            AudioPlayManager.PlaySFX2D("FailSound", true, 1f);
        }
        ShowResult(win);
    }

    void ShowResult(bool win)
    {
        double gold = ExternGold + GetTotalGold;
        if (ResultObject == null)
        {
            Logger.Error("GameScene: no result window template; the fight's gold is not credited");
            return;
        }
        resultInstance = ResultObject.Instantiate(EngineObject.IsValid(Root) ? Root : null);
        if (resultInstance.GetComponent<IFightResultWindow>() is { } window) window.SetInfos(win, gold);
        else Logger.Error("GameScene: the result template has no result window; the fight's gold is not credited");
    }

    /// <summary>The celebration over the living player units (over the begin point when none lives); they cheer.</summary>
    public void ShowWinEffect(bool show)
    {
        if (show)
        {
            AudioPlayManager.PlaySFX2D("WinHuanhu", true, 1f);
            foreach (var unit in soldierObjs1)
                if (EngineObject.IsValid(unit) && !unit.isDeath) unit.m_Animators?.PlayVictory();
        }
        if (!EngineObject.IsValid(WinEffect)) return;
        WinEffect!.SetActive(show);
        if (!show) return;
        var sum = Vector3.Zero;
        int n = 0;
        foreach (var unit in soldierObjs1)
        {
            if (!EngineObject.IsValid(unit) || unit.isDeath) continue;
            sum += unit.Transform.Position;
            n++;
        }
        var at = n > 0 ? sum / n : SceneStateController.Instance?.PlayerBeginPoint?.Position ?? Vector3.Zero;
        WinEffect.Transform.Position = new Vector3(at.X, 10, at.Z);
    }

    /// <summary>Leaving the fight: hints, team buffs, tips, music, the win effect and the result window go.</summary>
    public void End()
    {
        // the opening, the end routine and every delayed action of the fight (skills, items, hits) stop here
        StopFlowRoutines();
        StopAllRoutines();
        var hud = GameSceneUI.Instance;
        hud?.HideGuideDeploy();
        hud?.StopBanner();
        GameSceneTeamBuff1.Instance?.CleanTeamBuff();
        GameSceneTeamBuff2.Instance?.CleanTeamBuff();
        hud?.CleanHpTips();
        AudioPlayManager.StopMusic2D(1, 0.5f);
        ShowWinEffect(false);
        gameState = GameState.Ready;
        ShowUnitBars = false;
        if (EngineObject.IsValid(resultInstance)) EngineObject.Destroy(resultInstance!);
        resultInstance = null;
    }
}
