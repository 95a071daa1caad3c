/*
 * Each of the two advice rows, soldiers and heroes, has its hints in arrays where index 1 means a
 * card can be advanced and index 0 means none can. CheckTips asks both data managers and hands the
 * index to Show, which animates that hint and leaves only its tip active.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;
using Game.Data.Heroes;
using Game.Data.Soldiers;

namespace Game.Screens.Hub.Result;

/// <summary>The loss screen's advice: level up, or advance the cards that have the copies for it.</summary>
public class RsultGuideTips : Behaviour
{
    public ClipPlayer[] SoldierGuideTips = Array.Empty<ClipPlayer>();
    public ClipPlayer[] HeroGuideTips = Array.Empty<ClipPlayer>();
    public GameObject[] SdTuiJianTips = Array.Empty<GameObject>();
    public GameObject[] HeroTuiJianTips = Array.Empty<GameObject>();

    public void CheckTips()
    {
        Show(SoldierDataManager.Instance.CheckHasAdvanced() ? 1 : 0, SoldierGuideTips, SdTuiJianTips);
        Show(HeroDataManager.Instance.CheckHasAdvanced() ? 1 : 0, HeroGuideTips, HeroTuiJianTips);
    }

    static void Show(int at, ClipPlayer[] players, GameObject[] tips)
    {
        // Scales return to 1 before playing, so a hint not chosen this time keeps no leftover
        // size.
        foreach (var p in players) p.Transform.LocalScale = Vector3.One;
        if (at < players.Length) players[at].Play("ToBigToSmall");
        for (int i = 0; i < tips.Length; i++) tips[i].SetActive(i == at);
    }

    /// <summary>A pulse of the target between 1 and 1.2, for ever.</summary>
    public void ShowEffect(Transform target)
    {
        // Killing by target stops an earlier endless loop, which would otherwise compete for the
        // same scale.
        Tweens.Kill(target);
        target.LocalScale = Vector3.One;
        var seq = Tweens.Sequence().SetTarget(target).SetLoops(-1);
        seq.Append(target.ScaleTo(1.2f, 0.5f));
        seq.Append(target.ScaleTo(1f, 0.5f));
    }
}
