using System.Collections;
using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Battle.Units;
using Game.Core.Pools;

namespace Game.Battle;

public partial class GameSceneUI
{
    public const string UpKey = "Upkey", DownKey = "DownKey", CritKey = "CritsKey", ChatKey = "Chart", CoinKey = "jinbi";

    public RectTransform? canvas;
    public float XScale = 1f, YScale = 1f;
    public Transform? HpTipsRoot;
    public Template? UpHpTips, DownHpTips, CritsTips;
    public Template? CharItem;
    public Transform? ChatRoot;
    public RectTransform? GoldIcon, TrueGoldIcon;
    public Vector3 GoldScreenPosition;
    public List<GameObject> CoinLists = new();
    public double TotalGold;
    public bool EnableGetGold = true;

    bool firstCoinArrived;
    Action? coinArrived;

    protected override void Start()
    {
        TakeScale();
        SubscribeFight();
    }

    /// <summary>Canvas units per screen pixel, both ways.</summary>
    void TakeScale()
    {
        var size = ScreenProjection.ScreenSize();
        if (canvas != null)
        {
            XScale = canvas.Rect.Width / MathF.Max(1f, size.X);
            YScale = canvas.Rect.Height / MathF.Max(1f, size.Y);
        }
    }

    /// <summary>A rising (heal) or falling (damage) number 60 canvas units above the unit.</summary>
    public void ShowHpTips(bool isUp, long Num, Transform TargetTrans)
    {
        var tip = PlaceTip(isUp ? UpKey : DownKey, isUp ? UpHpTips : DownHpTips, TargetTrans);
        tip?.GetComponent<HpChangeTips>()?.SetText(isUp, Num);
    }

    public void ShowCritTips(Transform TargetTrans) => PlaceTip(CritKey, CritsTips, TargetTrans);

    GameObject? PlaceTip(string key, Template? template, Transform target)
    {
        // the numbers are made for a fight with its effects, so they go in the pool emptied when a fight is left
        if (template == null || HpTipsRoot == null || FightGameObjectPool.Instance is not { } pool) return null;
        var tip = pool.CreateUIObject(key, template, Vector3.Zero, Quaternion.Identity, HpTipsRoot);
        var screen = ScreenProjection.WorldToScreenPoint(GameScene.Instance?.MainCamera, target.Position);
        if (tip.Transform is RectTransform rt) rt.AnchoredPosition = new Vector2(screen.X * XScale, screen.Y * YScale + 60f);
        return tip;
    }

    /// <summary>Hides every number still floating (a fight ends).</summary>
    public void CleanHpTips()
    {
        if (HpTipsRoot == null) return;
        for (int i = 0; i < HpTipsRoot.ChildCount; i++)
        {
            var child = HpTipsRoot.GetChild(i).GameObject;
            if (child.ActiveSelf) child.SetActive(false);
        }
    }

    public void ShowChat(string text, Transform FollowTarget, bool IsFollow)
    {
        if (CharItem == null || FightGameObjectPool.Instance is not { } pool) return;
        var bubble = pool.CreateObj(ChatKey, CharItem, ChatRoot ?? Transform);
        bubble.GetComponent<CharacterChat>()?.SetInfo(text, FollowTarget, IsFollow);
    }

    /// <summary>A coin dropped where an enemy fell; it waits for the wave's collection.</summary>
    public void ShowGoldEffect(Vector3 position)
    {
        if (!EnableGetGold || FightGameObjectPool.Instance is not { } pool) return;
        var coin = pool.CreateObject(CoinKey, null);
        if (coin == null) return;
        coin.Transform.Position = position;
        CoinLists.Add(coin);
    }

    /// <summary>Flies every dropped coin to the gold counter, 0.7 s of game time from now.</summary>
    public void CollectAllCoin()
    {
        var size = ScreenProjection.ScreenSize();
        if (GoldIcon != null && canvas != null)
        {
            var c = CanvasPoint(GoldIcon);
            float w = canvas.Rect.Width, h = canvas.Rect.Height;
            GoldScreenPosition = new Vector3((c.X + w / 2) / w * size.X, (c.Y + h / 2) / h * size.Y, 0);
        }
        StartRoutine(CollectCoins());
    }

    IEnumerator CollectCoins()
    {
        yield return new WaitForSeconds(0.7f);
        if (CoinLists.Count > 0)
        {
            UnitSounds.Play("GetCoin");
            var scene = GameScene.Instance;
            double before = TotalGold;
            TotalGold = (scene?.GetTotalGold ?? 0) + (scene?.ExternGold ?? 0);
            SetGold(before, TotalGold, true);
            firstCoinArrived = false;
            coinArrived ??= OnCoinArrived;
            for (int i = 0; i < CoinLists.Count; i++)
                if (EngineObject.IsValid(CoinLists[i])) CoinLists[i].GetComponent<ObjFollow2DObj>()?.SetFollow2D(GoldScreenPosition, coinArrived);
        }
        CoinLists.Clear();
    }

    void OnCoinArrived()
    {
        if (firstCoinArrived || TrueGoldIcon == null) return;
        firstCoinArrived = true;
        var icon = TrueGoldIcon;
        icon.ScaleTo(1.2f, 0.1f).OnComplete(() => icon.ScaleTo(1f, 0.1f));
    }

    public double GoldShown { get; private set; }

    /// <summary>The centre of a rectangle relative to the canvas centre, in canvas units.</summary>
    Vector2 CanvasPoint(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        Span<Vector3> cc = stackalloc Vector3[4];
        canvas!.GetWorldCorners(cc);
        var canvasCentre = (cc[0] + cc[2]) * 0.5f;
        var scale = canvas.LossyScale;
        return new Vector2((centre.X - canvasCentre.X) / MathF.Max(1e-6f, scale.X), (centre.Y - canvasCentre.Y) / MathF.Max(1e-6f, scale.Y));
    }

    /// <summary>Makes floating numbers, marks and chat bubbles ahead of a fight, switched off in their pools.</summary>
    public void PrewarmTips(int count)
    {
        if (HpTipsRoot == null || FightGameObjectPool.Instance is not { } pool) return;
        Prewarm(pool, DownKey, DownHpTips, count);
        Prewarm(pool, UpKey, UpHpTips, count / 4);
        Prewarm(pool, CritKey, CritsTips, count);
        if (CharItem != null && FightGameObjectPool.Instance is { } fight)
        {
            for (int i = 0; i < 2; i++)
            {
                var bubble = CharItem.Instantiate(ChatRoot ?? Transform);
                fight.Add(ChatKey, bubble);
                LayOutLong(bubble, "一二三四五六七八九十一二三四五六七八九十");
                bubble.SetActive(false);
            }
        }
    }

    static void LayOutLong(GameObject root, string longest)
    {
        // the HUD waits switched off at the hub, where the next fight's tips are made
        foreach (var text in root.GetComponentsInChildren<Text>(true))
        {
            string shown = text.Content;
            text.Content = longest;
            _ = text.LineCount;
            text.Content = shown;
            _ = text.LineCount;
        }
    }

    void Prewarm(GameObjectPool pool, string key, Template? template, int count)
    {
        if (template == null) return;
        for (int i = 0; i < count; i++)
        {
            var tip = template.Instantiate(HpTipsRoot);
            pool.Add(key, tip);
            // laid out once with a long number of every digit, so any later number reuses the layout and its glyphs
            LayOutLong(tip, "+-0123456789012");
            tip.SetActive(false);
        }
    }
}
