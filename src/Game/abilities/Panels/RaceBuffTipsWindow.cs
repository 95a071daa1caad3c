/*
 * Shows one row per race, indexed by race number, with the active buffs filled in and moved to the
 * top. SetInfo is the way in: it runs OnOpen to reset the rows, restarts the pop animation, then
 * overwrites the rows of the given buffs and keeps the list in BuffList, where Click later looks
 * up a level. The close button and the end-of-fight notification both leave through HidePanels;
 * that subscription lasts from Start to OnDestroy.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.Tweening;
using Game.Core.Events;

namespace Game.Abilities.Panels;

/// <summary>
/// The five race buffs of a line-up: the active ones first with their level, then a title and the others greyed.
/// It lives in its scene and shows and hides itself; a row opens the detail of its race.
/// </summary>
public sealed class RaceBuffTipsWindow : UIWindowBase
{
    public Sprite[] BuffBgSprites = Array.Empty<Sprite>();
    public RaceBuffItem[] BuffTipsItems = Array.Empty<RaceBuffItem>();
    public GameObject? G_uiRoot;
    public Transform? NoActiveTital;
    [Child("BuffDetail")]
    public BuffDetail? _BuffDetail;
    public BaseRaceBuff[] BuffList = Array.Empty<BaseRaceBuff>();

    PostGameStateNotifyEvent? refresh;
    Action<RaceBuffType>? click;

    protected override void Start()
    {
        refresh = Refresh;
        GameNotifyCenter.Instance.GameStateNotification += refresh;
    }

    protected override void OnDestroy()
    {
        if (refresh != null && GameNotifyCenter.HasInstance) GameNotifyCenter.Instance.GameStateNotification -= refresh;
    }

    /// <summary>Every row in its race's default look, greyed.</summary>
    public override void OnOpen()
    {
        click ??= Click;
        for (int i = 0; i < BuffTipsItems.Length; i++)
        {
            var race = (RaceBuffType)i;
            // The loop index is cast to the race, so BuffTipsItems must be laid out in the order
            // of RaceBuffType.
            BuffTipsItems[i].SetInfo(race, Sprite(0), RaceBuffInfo.DefaultLvTips(race), RaceBuffInfo.GetBuffName(race),
                RaceBuffInfo.DefaultDesc(race), false, 1);
            BuffTipsItems[i].ClickCall = click;
        }
    }

    public void SetInfo(BaseRaceBuff[] buffList)
    {
        OnOpen();
        GameObject.SetActive(true);
        if (G_uiRoot != null)
        {
            var t = G_uiRoot.Transform;
            // Without this, a pop still running from an earlier call would fight the new one over
            // the same scale.
            Tweens.Kill(t);
            t.LocalScale = new Vector3(0.4f, 0.4f, 0.4f);
            var pop = Tweens.Sequence().SetTarget(t);
            pop.Append(t.ScaleTo(1.075f, 0.2f));
            pop.Append(t.ScaleTo(1f, 0.175f).SetEase(Ease.OutCubic));
        }
        BuffList = buffList;
        for (int k = 0; k < buffList.Length; k++)
        {
            var buff = buffList[k];
            int row = (int)buff.BuffType;
            // A race without a row in the scene is left out instead of failing.
            if (row >= BuffTipsItems.Length) continue;
            var item = BuffTipsItems[row];
            item.SetInfo(buff.BuffType, Sprite(buff.BuffLv), buff.GetLvTips(), buff.BuffName(), buff.GetBuffDesc(), true, buff.BuffLv);
            // With two active buffs their rows take places 1 and 2 and the title place 3, which
            // pushes the greyed rows behind it.
            item.Transform.SetSiblingIndex(k + 1);
        }
        NoActiveTital?.SetSiblingIndex(buffList.Length + 1);
    }

    public void Click(RaceBuffType buffType)
    {
        // Level 0 stands for a race that is not active.
        int lv = 0;
        for (int i = 0; i < BuffList.Length; i++)
            if (BuffList[i].BuffType == buffType) lv = BuffList[i].BuffLv;
        _BuffDetail?.ShowInfo(buffType, lv);
    }

    public void OnCloseClick() => HidePanels();

    public void Refresh(GameStateNotifyType type)
    {
        if (type == GameStateNotifyType.EndFight) HidePanels();
    }

    void HidePanels()
    {
        if (G_uiRoot != null) Tweens.Kill(G_uiRoot.Transform);
        _BuffDetail?.Close();
        GameObject.SetActive(false);
    }

    /// <summary>
    /// A level without its own sprite falls back to the first one, and an empty array gives null.
    /// </summary>
    Sprite Sprite(int lv) => lv >= 0 && lv < BuffBgSprites.Length ? BuffBgSprites[lv] : BuffBgSprites.Length > 0 ? BuffBgSprites[0] : null!;
}
