using Engine.Runtime;
using Game.Config;
using Game.Core;
using Game.Core.Tutorial;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Data.Records;

namespace Game.Data.Boxes;

/// <summary>
/// The box slots of the main page (one per box type) and the queue of boxes waiting for a slot, both kept in the
/// record "UserData" and written through on every change; which box a won fight gives; box names. Opening and
/// loot are the other part of this class.
/// </summary>
public sealed partial class BoxManager : Singleton<BoxManager>
{
    static readonly RecordKey<List<BoxData>?> SlotsKey = new(UserData.RecordName, "NN_FightBox", null);
    /// <summary>List text of box types.</summary>
    static readonly RecordKey<string> QueueKey = new(UserData.RecordName, "NN_FighSaveBox", "");
    const int GuideStepInstantBox = (int)GuideSet.OpenBox;

    /// <summary>Boxes waiting for a slot, oldest first.</summary>
    public List<BoxShopType> SaveBoxs = null!;

    /// <summary>The slots, at most one per type, in the order they were added.</summary>
    public List<BoxData> BoxDatas = null!;

    protected override void Init()
    {
        base.Init();
        BoxDatas ??= GetBoxRecord();
        SaveBoxs ??= GetSaveBoxs();
    }

    public BoxData[] GetBoxs() => BoxDatas.ToArray();

    /// <summary>
    /// Puts a box into a new slot and starts its countdown; true. A box of a type that already has a slot is
    /// queued instead; false.
    /// </summary>
    public bool AddBox(BoxShopType type)
    {
        if (BoxDatas.Exists(b => b.BoxType == type))
        {
            AddSaveBoxs(type);
            return false;
        }
        var slot = new BoxData(type);
        BoxDatas.Add(slot);
        SaveBoxDatas();
        int length = UserData.Instance.GetCurGuideStep() == GuideStepInstantBox ? 0 : GetBoxTime(type);
        var timers = CountDownTimerManager.Instance;
        if (timers.GetCountDownTimer(slot.CounDownTimeName!) != null) timers.ResetCountDownTimer(slot.CounDownTimeName!, length);
        else timers.AddCountDownTimer(slot.CounDownTimeName!, length);
        return true;
    }

    /// <summary>Removes the last slot of that type, if any.</summary>
    public void RemoveBox(BoxShopType type)
    {
        int at = BoxDatas.FindLastIndex(b => b.BoxType == type);
        if (at >= 0) BoxDatas.RemoveAt(at);
        SaveBoxDatas();
    }

    public int GetSaveNums(BoxShopType type) => SaveBoxs.Count(t => t == type);

    public int GetSaveBoxNum() => SaveBoxs.Count;

    public void AddSaveBoxs(BoxShopType type)
    {
        SaveBoxs.Add(type);
        SaveSaveBoxs();
    }

    /// <summary>
    /// Takes a queued box: with None the oldest one (removed only with <paramref name="remove"/>), else the newest of
    /// that type. None when there is nothing to take.
    /// </summary>
    public BoxShopType GetSaveBoxsData(BoxShopType target, bool remove)
    {
        if (SaveBoxs.Count == 0) return BoxShopType.None;
        if (target == BoxShopType.None)
        {
            var oldest = SaveBoxs[0];
            if (remove)
            {
                SaveBoxs.RemoveAt(0);
                SaveSaveBoxs();
            }
            return oldest;
        }
        int at = SaveBoxs.LastIndexOf(target);
        if (at < 0) return BoxShopType.None;
        SaveBoxs.RemoveAt(at);
        SaveSaveBoxs();
        return target;
    }

    public void SaveBoxDatas() => SlotsKey.WriteObject(BoxDatas);

    public void SaveSaveBoxs() => QueueKey.WriteList(SaveBoxs);

    /// <summary>The stored slots: one per known box type, each with its own countdown name; others are dropped and reported.</summary>
    public List<BoxData> GetBoxRecord()
    {
        var stored = SlotsKey.ReadObject() ?? new List<BoxData>();
        var slots = new List<BoxData>(stored.Count);
        foreach (var box in stored)
        {
            string? why = !IsKnownBox(box.BoxType) ? "names no box type; dropped"
                : slots.Exists(b => b.BoxType == box.BoxType) ? "repeats a box slot; dropped" : null;
            if (why != null)
            {
                SlotsKey.ReportDropped(ObjectText.Write(box), why);
                continue;
            }
            var clean = new BoxData(box.BoxType);
            if (box.ID != clean.ID || box.CounDownTimeName != clean.CounDownTimeName)
                SlotsKey.ReportDropped(ObjectText.Write(box), "does not match its box type; set again");
            slots.Add(clean);
        }
        return slots;
    }

    /// <summary>The stored queue; entries of no known box type are dropped and reported.</summary>
    public List<BoxShopType> GetSaveBoxs()
    {
        var stored = QueueKey.ReadList<BoxShopType>() ?? new List<BoxShopType>();
        foreach (var type in stored.Where(t => !IsKnownBox(t)))
            QueueKey.ReportDropped(((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture), "names no box type; dropped");
        stored.RemoveAll(t => !IsKnownBox(t));
        return stored;
    }

    static bool IsKnownBox(BoxShopType type) => type != BoxShopType.None && Enum.IsDefined(type);

    /// <summary>A slot's unlock time in seconds.</summary>
    public int GetBoxTime(BoxShopType type) => type switch
    {
        BoxShopType.Normal => 180,
        BoxShopType.Rare => 3600,
        BoxShopType.Epic => 7200,
        BoxShopType.Hero => 3600,
        BoxShopType.Soldier => 1800,
        _ => 1,
    };

    /// <summary>Diamonds to open a slot at once.</summary>
    public int GetQuickCost(BoxShopType type) => type switch
    {
        BoxShopType.Normal => 10,
        BoxShopType.Rare => 50,
        BoxShopType.Epic => 100,
        _ => 1,
    };

    // The fight reward.

    // Per map type 0..5: Soldier box, Hero box and no-box weights of a level above 30.
    static readonly int[,] mapWeights =
    {
        { 1, 0, 4 }, { 4, 2, 19 }, { 19, 9, 72 }, { 11, 5, 34 }, { 6, 3, 16 }, { 27, 13, 60 },
    };

    /// <summary>The box a won fight gives: Soldier, Hero or None; <paramref name="GetBox"/> rules out "no box".</summary>
    public BoxShopType WinBoxType(int GameLevel, bool GetBox)
    {
        int soldier, hero, none;
        if (GameLevel < 15) (soldier, hero, none) = (1, 0, 4);
        else if (GameLevel <= 30) (soldier, hero, none) = (7, 3, 40);
        else
        {
            int map = (int)SceneLevels.GetSceneType(GameLevel);
            (soldier, hero, none) = (uint)map < (uint)mapWeights.GetLength(0)
                ? (mapWeights[map, 0], mapWeights[map, 1], mapWeights[map, 2])
                : (0, 0, 0);
        }
        if (GetBox) none = 0;
        // A uniform pick from the list Soldier × soldier, Hero × hero, None × none.
        int total = soldier + hero + none;
        if (total == 0) return BoxShopType.None;
        int roll = GameRandom.Range(0, total);
        return roll < soldier ? BoxShopType.Soldier : roll < soldier + hero ? BoxShopType.Hero : BoxShopType.None;
    }

    /// <summary>A pick between a Hero and a Rare box by level bands; None below level 30.</summary>
    public BoxShopType CheckWinHeroBox(int GameLevel, bool GetBox)
    {
        var (hero, rare) = GameLevel switch
        {
            < 30 => (0, 0),
            < 80 => (5, 95),
            80 or 150 => (1, 0),
            < 150 => (1, 9),
            < 200 => (2, 8),
            < 300 => (25, 75),
            _ => (3, 7),
        };
        if (hero + rare == 0) return BoxShopType.None;
        return GameRandom.Range(0, hero + rare) < hero ? BoxShopType.Hero : BoxShopType.Rare;
    }

    // Names.

    public string GetBoxName(BoxShopType type) => type switch
    {
        BoxShopType.Normal => "普通宝箱",
        BoxShopType.Rare => "黄金宝箱",
        BoxShopType.Epic => "史诗宝箱",
        BoxShopType.Hero => Language.Instance.GetString("herobox"),
        BoxShopType.Soldier => Language.Instance.GetString("soldierbox"),
        _ => Language.Instance.GetString("box"),
    };

    public string GetColorBoxName(BoxShopType type) => type switch
    {
        BoxShopType.Normal => "【普通宝箱】",
        BoxShopType.Rare => "【黄金宝箱】",
        BoxShopType.Epic or BoxShopType.Soldier => "<color=#CB00DDff>" + Language.Instance.GetString("soldierbox") + "</color>",
        BoxShopType.Hero => "<color=#F6541Aff>" + Language.Instance.GetString("herobox") + "</color>",
        _ => Language.Instance.GetString("box"),
    };
}
