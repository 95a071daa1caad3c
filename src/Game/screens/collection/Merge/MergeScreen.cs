using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.UI;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Screens.Collection.Merge;

/// <summary>
/// A merge screen: the spare copies of one rarity as tiles, three picks into three slots, and a merge into one
/// random unlocked card of the next rarity. The single-rarity screens charge diamonds (when the balance is
/// above the charge), allow three merges and then count down before the merges come back. Each class name
/// of the family is this screen with its own settings; nothing in the game opens them.
/// </summary>
public abstract class MergeScreen : Behaviour
{
    public const int Slots = 3;
    public const string MergesText = "合成次数：";

    public Template herTile = null!;
    public Template herResult = null!;
    public Template mengBan = null!;
    public Transform herHuise = null!, herHuise1 = null!, herHuise2 = null!, herHuise3 = null!;
    public RectTransform huaContent = null!;
    public ButtonAnimation butHeCheng = null!;
    public GameObject heCheng1 = null!, chongNeng = null!;
    public Text txt = null!;
    public GameObject? teXiao;
    public Transform? LvBorder;
    public int xiyou;

    public readonly List<GameObject> enemies = new();
    public readonly List<SoldierType> xiaBiao1 = new();
    /// <summary>The tile number in each slot, -1 for an empty slot.</summary>
    public readonly int[] xiaBiao = { -1, -1, -1 };
    public readonly List<SoldierType> herId = new();
    public readonly GameObject?[] slotCopies = new GameObject?[Slots];
    public readonly GameObject?[] zhegai = new GameObject?[Slots];
    public GameObject? obj4;
    public int id = 1;
    public int nam = 1;
    public int countHeight;
    public int jiCishu = 3;
    public int timeShi = 1, timeFen = 59, timeMiao = 59;
    public bool bian;
    Routine? tick;

    /// <summary>The rarity of the tiles; the result is one above.</summary>
    public abstract int TileRarity { get; }
    /// <summary>The <see cref="xiyou"/> setting a merge needs.</summary>
    public abstract int Index { get; }
    /// <summary>Diamonds a merge takes when the balance is above them; 0 for none.</summary>
    public virtual int Charge => 20 + 20 * Index;
    /// <summary>Whether the screen counts its merges and then recharges.</summary>
    public virtual bool Counts => true;
    public virtual bool WritesRecord => false;
    /// <summary>The mark the two recording screens leave when they open.</summary>
    public static readonly RecordKey<bool> OpenedMark = new("time", "xiao", false);
    public virtual bool ResultOnSlot => true;
    public virtual MergeScreen? NextScreen => null;
    public virtual float RowHeight => 154;
    public virtual float BaseHeight => 142;
    public virtual string CandidateLog => "蓝色的id有";
    public virtual string DrawnLog => "蓝色id是";

    public int ResultRarity => TileRarity + 1;

    protected override void Start()
    {
        butHeCheng.m_OnClick.AddListener(OnClick2);
        heCheng();
        if (WritesRecord) OpenedMark.Write(true);
    }

    /// <summary>Builds the grid from the unlocked cards of the tile rarity, one tile per spare copy.</summary>
    public virtual void heCheng()
    {
        foreach (var tile in enemies) EngineObject.Destroy(tile);
        enemies.Clear();
        xiaBiao1.Clear();
        for (int i = 0; i < Slots; i++) xiaBiao[i] = -1;
        countHeight = 0;
        foreach (var card in TileCards())
        {
            for (int n = 0; n < card.Num; n++) AddTile(herTile, (SoldierType)card.ID);
        }
        LogGrid();
        contHeight(countHeight);
    }

    protected virtual IEnumerable<SoldierData> TileCards()
    {
        var pro = SoldierProManager.Instance;
        foreach (var card in SoldierDataManager.Instance.GetCopySolderAllUnLock(true))
            if (card.Num > 0 && pro.GetRarity((SoldierType)card.ID) == TileRarity) yield return card;
    }

    protected void AddTile(Template template, SoldierType type)
    {
        int number = enemies.Count;
        var tile = template.Instantiate(huaContent);
        SetIcon(tile, type);
        var button = tile.GetComponent<ButtonAnimation>() ?? tile.AddComponent<ButtonAnimation>();
        button.m_OnClick.AddListener(() => OnClick(number));
        enemies.Add(tile);
        xiaBiao1.Add(type);
        countHeight++;
    }

    protected virtual void LogGrid() => Logger.Info("小兵个数" + N(countHeight));

    public void contHeight(int n)
    {
        float height = n / 5 * RowHeight + BaseHeight;
        Logger.Info("高度为" + height.ToString(CultureInfo.InvariantCulture));
        huaContent.SizeDelta = new Vector2(720, height);
    }

    /// <summary>A tile's tap: its copy goes into the first empty slot, a mask over the tile releases it.</summary>
    public void OnClick(int k)
    {
        if (teXiao != null) teXiao.SetActive(false);
        if (obj4 != null) EngineObject.Destroy(obj4);
        obj4 = null;
        if (nam > Slots || k < 0 || k >= enemies.Count || Array.IndexOf(xiaBiao, k) >= 0) return;
        int slot = Array.IndexOf(xiaBiao, -1);
        xiaBiao[slot] = k;
        var tile = enemies[k];
        var copy = herTile.Instantiate(SlotAt(slot));
        SetIcon(copy, xiaBiao1[k]);
        copy.Transform.LocalPosition = Vector3.Zero;
        slotCopies[slot] = copy;
        var mask = mengBan.Instantiate(tile.Transform);
        mask.Transform.LocalPosition = Vector3.Zero;
        (mask.GetComponent<ButtonAnimation>() ?? mask.AddComponent<ButtonAnimation>()).m_OnClick.AddListener(() => OnClick3(id, k));
        zhegai[slot] = mask;
        tile.GetComponent<ButtonAnimation>()?.ChangeStates(BtnState.Disabled);
        id++;
        nam++;
        LogPick(slot);
    }

    protected virtual void LogPick(int slot)
    {
        if (slot == 0) Logger.Info(N(xiaBiao[0]));
    }

    /// <summary>A mask's tap: the tile comes back and its slot is emptied.</summary>
    public void OnClick3(int id1, int inde)
    {
        int slot = Array.IndexOf(xiaBiao, inde);
        if (slot < 0) return;
        enemies[inde].GetComponent<ButtonAnimation>()?.ChangeStates(BtnState.Nomal);
        RemovId(inde);
        Logger.Info("删除后还有下标个数" + N(xiaBiao.Count(x => x >= 0)));
    }

    public void RemovId(int inde)
    {
        int slot = Array.IndexOf(xiaBiao, inde);
        if (slot < 0) return;
        if (zhegai[slot] != null) EngineObject.Destroy(zhegai[slot]);
        zhegai[slot] = null;
        id = Math.Max(1, id - 1);
        nam = Math.Max(1, nam - 1);
        Logger.Info("删除蒙版" + N(slot + 1));
        var copy = slotCopies[slot];
        slotCopies[slot] = null;
        if (copy != null) StartRoutine(DestroyLater(copy, 0.2f));
        Logger.Info("删除对象" + N(slot + 1));
        xiaBiao[slot] = -1;
    }

    /// <summary>The merge button.</summary>
    public void OnClick2()
    {
        if (bian) EndRecharge();
        if (xiyou != Index || nam != Slots + 1) return;
        var pro = SoldierProManager.Instance;
        herId.Clear();
        foreach (var card in SoldierDataManager.Instance.GetCopySolderAllUnLock(true))
            if (pro.GetRarity((SoldierType)card.ID) == ResultRarity) herId.Add((SoldierType)card.ID);
        Logger.Info(CandidateLog + N(herId.Count));
        if (herId.Count == 0)
        {
            // nothing unlocked to merge into: the picks stay, nothing is spent
            Logger.Warning("merge refused: no unlocked card of rarity " + N(ResultRarity));
            return;
        }
        if (teXiao != null) teXiao.SetActive(true);
        var drawn = herId[GameRandom.Range(0, herId.Count)];
        Logger.Info(DrawnLog + N((int)drawn));
        obj4 = herResult.Instantiate(herHuise3);
        obj4.Transform.LocalPosition = Vector3.Zero;
        SetIcon(obj4, drawn);
        if (ResultOnSlot && herHuise3.GetComponent<Image>() is { } slotImage) slotImage.Sprite = SoldierResManager.Instance.GetSmallCardIcon(drawn);

        var picked = new List<int>();
        for (int s = 0; s < Slots; s++)
        {
            if (slotCopies[s] != null) EngineObject.Destroy(slotCopies[s]);
            slotCopies[s] = null;
            zhegai[s] = null;
            if (xiaBiao[s] >= 0) picked.Add(xiaBiao[s]);
            xiaBiao[s] = -1;
        }
        id = nam = 1;
        if (Counts)
        {
            jiCishu--;
            txt.Content = MergesText + N(jiCishu) + "/3";
            if (jiCishu < 1) StartRecharge();
            StartRoutine(PlayerAttack());
        }
        var manager = SoldierDataManager.Instance;
        // the spent copies and the drawn card lie in one record: one write holds both
        using (RecordManager.HoldSaves(SoldierDataManager.RecordName))
        {
            foreach (var k in picked)
            {
                EngineObject.Destroy(enemies[k]);
                manager.DelNum(xiaBiao1[k], 1);
            }
            manager.AddNum(drawn, 1);
        }
        var profile = UserData.Instance;
        if (Charge > 0 && profile.GetDiamond() > Charge) profile.DelDiamond(Charge);
        if (NextScreen is { } next)
        {
            if (LvBorder != null)
                foreach (var image in LvBorder.GameObject.GetComponentsInChildren<Image>())
                    EngineObject.Destroy(image.GameObject);
            next.heCheng();
        }
        heCheng();
    }

    void StartRecharge()
    {
        timeShi = 1;
        timeFen = 59;
        timeMiao = 59;
        txt.Content = Clock();
        chongNeng.SetActive(true);
        heCheng1.SetActive(false);
        bian = true;
        StopRoutine(tick);
        tick = StartRoutine(Repeat());
    }

    IEnumerator Repeat()
    {
        while (true)
        {
            yield return new WaitForSeconds(1f);
            Time_count();
        }
    }

    /// <summary>One second of the recharge: seconds count down, a minute goes at each roll; when the hours are spent the merges are back.</summary>
    public void Time_count()
    {
        if (!bian || timeMiao <= 0) return;
        timeMiao--;
        if (timeMiao == 0)
        {
            timeMiao = 59;
            timeFen--;
        }
        if (timeFen == 0) timeShi--;
        if (timeShi == 0)
        {
            EndRecharge();
            return;
        }
        txt.Content = Clock();
    }

    void EndRecharge()
    {
        jiCishu = 3;
        txt.Content = MergesText + "3/3";
        chongNeng.SetActive(false);
        heCheng1.SetActive(true);
        bian = false;
        StopRoutine(tick);
        tick = null;
    }

    public string Clock() => timeShi.ToString("D2", CultureInfo.InvariantCulture) + ":" + timeFen.ToString("D2", CultureInfo.InvariantCulture) + ":" + timeMiao.ToString("D2", CultureInfo.InvariantCulture);

    public IEnumerator PlayerAttack()
    {
        yield return new WaitForSeconds(3f);
        if (teXiao != null) teXiao.SetActive(false);
    }

    Transform SlotAt(int slot) => slot switch { 0 => herHuise, 1 => herHuise1, _ => herHuise2 };

    static IEnumerator DestroyLater(GameObject go, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        EngineObject.Destroy(go);
    }

    static void SetIcon(GameObject tile, SoldierType type)
    {
        if (tile.Transform.ChildCount > 0 && tile.Transform.GetChild(0).GameObject.GetComponent<Image>() is { } image)
            image.Sprite = SoldierResManager.Instance.GetSmallCardIcon(type);
    }

    protected static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
