// A part of the battle HUD, so it keeps the HUD's namespace rather than its folder's.
using System.Numerics;
using Engine.Physics;
using Engine.Runtime;
using Game.Abilities;
using Game.Abilities.FightItems;
using Game.Battle.Hud;
using Game.Config;
using Game.Data.Profile;
using Game.Services.Analytics;

namespace Game.Battle;

/// <summary>
/// The fight items and hero skills on the HUD: the choice window, the item buttons and their range markers,
/// the one gate both button families share, the skill buttons and the first-skill finger.
/// </summary>
public partial class GameSceneUI
{
    public const string RangeSignFolder = "RangeSign/";
    /// <summary>
    /// A mask with only bit 10 set (1024), so the ray tests just that layer.
    /// </summary>
    public const int GroundMask = 1 << 10;
    public const float GroundRayLength = 200f;

    public FightItemBtn[] FightItemBtns = Array.Empty<FightItemBtn>();
    [Child("ChooseFightItemWindow")]
    public ChooseFightItemWindow? FightChooseWindow;
    public List<FightItemType> BanLists = new();
    [OptionalChild("the marker of the item being dragged")]
    public GameObject? RangeObject;
    /// <summary>
    /// One marker per shape, kept once loaded and shared by the items of that shape.
    /// </summary>
    [OptionalChild("loaded when an item of that range is first dragged")]
    public GameObject? CircleRangeObjct, RectRangeObj;
    public Camera? mainCamera;
    public Action? UseFightItemCall;
    public GameObject? RaceBuffTips;
    public SkillItem[] SkillItems = Array.Empty<SkillItem>();
    public GameObject? CircleObj, LineObj, ShortLineObj, CircleDiObj;
    public GameObject? GuideSkillFinger;

    // the last ground ray hit: a release over the sky deploys nothing
    bool markerOnGround;

    /// <summary>Hooks every item and skill button to this HUD; the template calls it once its parts are in place.</summary>
    public void SetUpFightControls()
    {
        // The scene's camera is preferred; Camera.Main serves when no scene exists yet.
        mainCamera = GameScene.Instance?.MainCamera ?? Camera.Main;
        foreach (var btn in FightItemBtns)
        {
            // UseCall has two overloads; the delegate type picks the item version here and the
            // skill version for SkillItems below.
            btn.DragCall = DragCall;
            btn.UseCall = UseCall;
        }
        foreach (var item in SkillItems) item.UseCall = UseCall;
        CleanRangeObj();
        HeroDieImage?.GameObject.SetActive(false);
    }

    public void ResetFightItemBtn()
    {
        BaseFightItem.NewFight();
        // Cleared in place, because the choice window holds this same list after SetInfo.
        BanLists.Clear();
        foreach (var btn in FightItemBtns)
        {
            btn.EndUse();
            btn.GameObject.SetActive(false);
        }
        FightChooseWindow?.Hide();
        HideMarkers();
    }

    /// <summary>
    /// Opens the choice and runs SelectedComplete however it ends: one item, all of them, or none.
    /// Without a window it returns null and SelectedComplete is not called. IsNormal is passed on
    /// as the window's need for an ad.
    /// </summary>
    public ChooseFightItemWindow? ShowFightItemSelect(Action? SelectedComplete, bool IsNormal)
    {
        RaceBuffTips?.SetActive(false);
        // The free button is picked now and captured, but it stays unreserved until Chosen
        // switches it on.
        var btn = GetUnUsedFightItemBtn();
        var window = FightChooseWindow;
        if (window == null) return null;
        window.SetInfo(BanLists, item => Chosen(item, btn, IsNormal, SelectedComplete), items =>
        {
            // Taking all applies each item's buff to the player's side at once; no button is
            // filled and no type is banned.
            foreach (var item in items) FightItemData.GetBuff(item.ItemType)?.Effect(Team1());
            SelectedComplete?.Invoke();
        }, () => SelectedComplete?.Invoke(), IsNormal);
        return window;
    }

    /// <summary>
    /// Applies a passive item immediately, or puts an active one on the button for later aiming.
    /// The flow continues through done in either case, even when no button was free.
    /// </summary>
    void Chosen(FightItemData item, FightItemBtn? btn, bool isNormal, Action? done)
    {
        if (item.EffectType != FightItemEffectType.Active)
        {
            FightItemData.GetBuff(item.ItemType)?.Effect(Team1());
        }
        else
        {
            // the tutorial always hands out the high-grade lightning, whatever was picked
            if (!isNormal && FightItemData.GetHighFightItemData(FightItemType.LeiTingWangJun) is { } high) item = high;
            if (btn == null)
            {
                Logger.Warning($"GameSceneUI: no free item button for {item.ItemType}; the item is dropped");
            }
            else
            {
                // Banned after the tutorial swap, so the type recorded is the one on the button.
                // Later ordinary draws leave it out.
                BanLists.Add(item.ItemType);
                // Loads the marker now, so the first drag finds it ready.
                InitFightItem(item);
                btn.SetInfo(item);
                btn.GameObject.SetActive(true);
                AliYunController.Instance?.BuffLog(BuffLog_Type.buffexposure, null, item);
            }
        }
        done?.Invoke();
    }

    /// <summary>
    /// Hands out the scene's own list, not a copy; without a scene the buffs get an empty list and
    /// touch nobody.
    /// </summary>
    static List<SoldierObj> Team1() => GameScene.Instance?.soldierObjs1 ?? new List<SoldierObj>();

    /// <summary>
    /// An inactive button counts as free, so hiding a button is what releases its slot.
    /// </summary>
    public FightItemBtn? GetUnUsedFightItemBtn()
    {
        foreach (var btn in FightItemBtns)
            if (btn != null && !btn.GameObject.ActiveSelf) return btn;
        return null;
    }

    /// <summary>
    /// Loads the marker for the item's shape if it is not there yet; other range types load
    /// nothing.
    /// </summary>
    public void InitFightItem(FightItemData item)
    {
        if (item.RangeType == FightItemRangeType.Circle && CircleRangeObjct == null)
        {
            CircleRangeObjct = LoadMarker(FightItemRangeType.Circle);
            ScaleCircle(item);
        }
        else if (item.RangeType == FightItemRangeType.Rect && RectRangeObj == null)
            RectRangeObj = LoadMarker(FightItemRangeType.Rect);
    }

    static GameObject? LoadMarker(FightItemRangeType type)
    {
        // The enum's name completes the path: Circle gives "RangeSign/Circle", so renaming a value
        // breaks the load.
        var template = Resources.LoadTemplate(RangeSignFolder + type);
        if (template == null) return null;
        var marker = template.Instantiate(null);
        marker.SetActive(false);
        return marker;
    }

    void ScaleCircle(FightItemData item)
    {
        // Scales the first child and leaves the root alone; an EffectRange of 3 gives a scale of 3
        // on each axis.
        if (CircleRangeObjct != null && CircleRangeObjct.Transform.ChildCount > 0)
            CircleRangeObjct.Transform.GetChild(0).LocalScale = Vector3.One * item.EffectRange;
    }

    /// <summary>
    /// Gives items and skills the same ban check, so both families are blocked or released
    /// together.
    /// </summary>
    public void SetAllBtnUseState(Func<bool> action)
    {
        foreach (var btn in FightItemBtns) btn.UseBanCall = action;
        foreach (var item in SkillItems) item.UseBanCall = action;
    }

    public void CancelFightItemUse()
    {
        foreach (var btn in FightItemBtns) btn.EndUse();
        HideMarkers();
    }

    void HideMarkers()
    {
        CircleRangeObjct?.SetActive(false);
        RectRangeObj?.SetActive(false);
        // Cleared along with the markers, so a release after cancelling cannot deploy at the old
        // spot.
        markerOnGround = false;
    }

    /// <summary>
    /// Moves the item's marker to the ground under the pointer and records whether a release there
    /// may deploy. UseCall relies on RangeObject and markerOnGround as this leaves them, so a drag
    /// must come before a use.
    /// </summary>
    public void DragCall(FightItemData data, Vector3 ScreenPosition, bool CanEffect)
    {
        RangeObject = data.RangeType == FightItemRangeType.Circle ? CircleRangeObjct : RectRangeObj;
        if (RangeObject == null) return;
        if (!CanEffect)
        {
            markerOnGround = false;
            if (RangeObject.ActiveSelf) RangeObject.SetActive(false);
            return;
        }
        // The circle marker is shared, so it takes this item's size as it is about to appear:
        // after an item of range 2, one of range 4 doubles it.
        if (!RangeObject.ActiveSelf && data.RangeType == FightItemRangeType.Circle) ScaleCircle(data);
        var camera = mainCamera ?? GameScene.Instance?.MainCamera;
        // Reset before the ray, so a missing camera or a miss within 200 units counts as no
        // ground.
        markerOnGround = false;
        if (camera != null && Physics.Raycast(Physics.ScreenPointToRay(camera, new Vector2(ScreenPosition.X, ScreenPosition.Y)), out var hit, GroundRayLength, GroundMask))
        {
            markerOnGround = true;
            RangeObject.Transform.Position = hit.point;
        }
        // over the sky the marker hides, and a release there deploys nothing
        if (RangeObject.ActiveSelf != markerOnGround) RangeObject.SetActive(markerOnGround);
    }

    /// <summary>
    /// Deploys the item where its marker stands, and returns true only if it did. It refuses
    /// without a scene, without a marker, off the ground, or when no effect exists for the item
    /// type.
    /// </summary>
    public bool UseCall(FightItemData data)
    {
        var scene = GameScene.Instance;
        if (scene == null || RangeObject == null || !markerOnGround) return false;
        // Level 1 is passed on as a flag that selects the variant of the effect.
        var item = BaseFightItem.GetFightItemItem(data.ItemType, data.ItemLevel == 1);
        if (item == null) return false;
        item.Deploy(data, RangeObject.Transform.Position, scene.soldierObjs1, scene.soldierObjs2);
        scene.UseFightItemTime++;
        UseFightItemCall?.Invoke();
        RangeObject.SetActive(false);
        // Cleared after use, so another release needs a new drag that finds ground.
        markerOnGround = false;
        return true;
    }

    /// <summary>The hero's skills of this fight, whether or not a button shows each.</summary>
    public BaseHeroSkill[] HeroSkills = Array.Empty<BaseHeroSkill>();

    /// <summary>
    /// Shows one button per skill, as far as buttons go: with four skills and three buttons the
    /// fourth stays in HeroSkills only. All are hidden first, so a hero with fewer skills leaves no
    /// old button showing.
    /// </summary>
    public void SetSkillItem(BaseHeroSkill[] Skills)
    {
        HeroSkills = Skills;
        foreach (var item in SkillItems) item.GameObject.SetActive(false);
        for (int i = 0; i < Skills.Length && i < SkillItems.Length; i++)
        {
            SkillItems[i].GameObject.SetActive(true);
            SkillItems[i].SetSkill(Skills[i]);
        }
        // Takes down the death picture left by an earlier fall.
        HeroDieImage?.GameObject.SetActive(false);
    }

    public void SetSkillCoolDownBuff(float ratio)
    {
        // Hidden buttons are passed over, so call this after SetSkillItem has switched on the ones
        // in use.
        foreach (var item in SkillItems)
            if (item.GameObject.ActiveSelf) item.SetBuffCountDownBuff(ratio);
    }

    /// <summary>
    /// Resets the skill buttons and hides their range markers; FightNotifyCall runs it when the
    /// hero dies.
    /// </summary>
    public void CanceUseSkill()
    {
        foreach (var item in SkillItems) item.Reset();
        CleanRangeObj();
    }

    /// <summary>The finger points at the first skill button until a skill has been fired once; no button, no finger.</summary>
    public void CheckGuideDeploy() =>
        GuideSkillFinger?.SetActive(!UserData.Instance.PassGuideDeployHeroSkill() && SkillItems.Length > 0 && SkillItems[0].GameObject.ActiveSelf);

    public void HideGuideDeploy() => GuideSkillFinger?.SetActive(false);

    /// <summary>
    /// Lets every skill use through. The first one also records the guide as passed, so
    /// CheckGuideDeploy no longer shows the finger.
    /// </summary>
    public bool UseCall(BaseHeroSkill skill)
    {
        if (!UserData.Instance.PassGuideDeployHeroSkill()) UserData.Instance.SetDeployHeroSkill();
        HideGuideDeploy();
        return true;
    }

    /// <summary>
    /// Hides the four skill markers only; the item markers and markerOnGround belong to
    /// HideMarkers.
    /// </summary>
    public void CleanRangeObj()
    {
        CircleObj?.SetActive(false);
        LineObj?.SetActive(false);
        ShortLineObj?.SetActive(false);
        CircleDiObj?.SetActive(false);
    }
}
