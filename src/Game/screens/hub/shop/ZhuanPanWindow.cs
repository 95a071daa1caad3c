using System.Collections;
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Config;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.Shell;

namespace Game.Screens.Hub.Shop;

/// <summary>
/// The reward wheel offered after a won level: four prizes, a spin per video onto a slot not won yet, five
/// whole turns, a 2 s flash and the prize window. Nothing of it is stored; every opening rolls new prizes.
/// </summary>
public sealed class ZhuanPanWindow : UIWindowBase
{
    public ZhuanPanItem[] _ZhuanPanItems = Array.Empty<ZhuanPanItem>();
    public List<int> LeftRewardInex = new();
    public int[] RewardLists = { 0, 90, 180, 270 };
    public Action? CloseAction;
    public RectTransform ZhuanPanRoot = null!;
    public bool BanClick;

    /// <summary>The wheel's turn about its face in degrees, past 360 while it spins.</summary>
    public float Angle { get; private set; }

    public override void OnOpen()
    {
        BanClick = false;
        RefreshReward();
        AliYunController.Instance?.Adlog(AdStateType.exposure, AdLocaltionType.turntable, AdType.video);
    }

    public void RefreshReward()
    {
        var rewards = ZhuanPanReward.GetCurRewards();
        LeftRewardInex.Clear();
        for (int i = 0; i < _ZhuanPanItems.Length; i++)
        {
            var item = _ZhuanPanItems[i];
            // a short prize list leaves its slots empty and out of the draw
            item.SetInfo(i < rewards.Count ? rewards[i] : new ZhuanPanReward());
            item.SetGet(false);
            if (i < rewards.Count) LeftRewardInex.Add(i);
        }
        SetAngle(Angle % 360f);
    }

    /// <summary>The spin button.</summary>
    public void OnRewardClick()
    {
        if (BanClick) return;
        if (LeftRewardInex.Count == 0)
        {
            GameEntry.Instance?.ShowTips(Language.Instance.GetString("Config513"));
            return;
        }
        AdController.Instance?.ShowAd(Spin, AdLocaltionType.rewardrefresh);
    }

    void Spin()
    {
        if (BanClick || LeftRewardInex.Count == 0) return;
        BanClick = true;
        int at = GameRandom.Range(0, LeftRewardInex.Count);
        int target = LeftRewardInex[at];
        LeftRewardInex.RemoveAt(at);
        // from its resting angle, so every spin makes its five whole turns
        SetAngle(((Angle % 360f) + 360f) % 360f);
        float end = RewardLists[target] + 1800f;
        Tweens.To(() => Angle, SetAngle, end, 3f).SetTarget(ZhuanPanRoot)
            .OnComplete(() => StartRoutine(ShowBingGoEffect(_ZhuanPanItems[target])));
    }

    void SetAngle(float angle)
    {
        Angle = angle;
        ZhuanPanRoot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
    }

    public IEnumerator ShowBingGoEffect(ZhuanPanItem item)
    {
        item.ShowBingoEffect(true);
        yield return new WaitForSeconds(2f);
        BanClick = false;
        item.ShowBingoEffect(false);
        Reward(item.RewardData);
        item.SetGet(true);
    }

    public void Reward(ZhuanPanReward reward)
    {
        var window = UIManager.OpenUIWindow<ZhuanPanRewardWindow>();
        if (window == null) return;
        window.SetInfo(reward, r =>
        {
            if (!window.IsOpen) return;
            var user = UserData.Instance;
            if (r.GoldReward > 0) user.AddGold(r.GoldReward, true);
            else if (r.Diamond > 0) user.AddDiamond(r.Diamond, true);
            else if (r.SoldierCard != SoldierType.None) SoldierDataManager.Instance.AddNum(r.SoldierCard, 1);
            UIManager.CloseUIWindow(window);
        }, r =>
        {
            if (!window.IsOpen) return;
            AdController.Instance?.ShowAd(() =>
            {
                if (!window.IsOpen) return;
                var user = UserData.Instance;
                if (r.GoldReward > 0) user.AddGold(r.GoldReward * 10.0, true);
                else if (r.Diamond > 0) user.AddDiamond(r.Diamond * 2.0, true);
                UIManager.CloseUIWindow(window);
            }, AdLocaltionType.None);
        });
    }

    /// <summary>Closing hands back to the opener (the result window's return); refused while the wheel turns or flashes.</summary>
    public override void OnClickClose()
    {
        if (BanClick) return;
        var close = CloseAction;
        CloseAction = null;
        try { close?.Invoke(); }
        catch (Exception e) { Logger.Error("ZhuanPanWindow close action: " + e); }
        base.OnClickClose();
    }
}
