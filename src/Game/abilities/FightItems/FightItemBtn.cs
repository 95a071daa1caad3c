/*
 * Turns presses on one HUD button into the use of a fight item and runs its cooldown. Start hooks
 * the button's events once; SetInfo loads the item, without which nothing can fire. PressBegin
 * opens a hold, Update advances the hold and the drag, and PressEnd decides whether the drag
 * fires, while items with no range fire from OnItemClick. Both ways meet in CheckUse, which asks
 * UseCall and starts the cooldown. The time left lives in the item itself.
 */
using System.Globalization;
using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Config;
using Game.Core.Art;
using Game.Shell;

namespace Game.Abilities.FightItems;

/// <summary>
/// The HUD button of a chosen item: held, it explains the item; its icon dragged up out of the button aims the
/// item on the field, and released high enough it fires it; then it cools down in game time.
/// </summary>
public sealed class FightItemBtn : Behaviour
{
    public const float DescHoldSeconds = 1f;

    public FightItemData? _ItemData;
    public Image? ItemIcon;
    public ButtonAnimationPro? _Button;
    public bool InPress;
    public float PressTime;
    public bool ShowDescPress;
    public Vector2 ImageTargetPosition;
    public Vector3 DragPos;
    [OptionalChild("its own rectangle, taken when it wakes")]
    public RectTransform? _RectTrans;
    /// <summary>
    /// Height in the button's local space at which the icon has shrunk to nothing and a release
    /// fires; Drag divides by it, so it must stay above zero.
    /// </summary>
    public float EffectYValue = 300f;
    public Action<FightItemData, Vector3, bool>? DragCall;
    public Func<FightItemData, bool>? UseCall;
    /// <summary>
    /// True lets a press begin; false, or no callback at all, refuses it with a tip.
    /// </summary>
    public Func<bool>? UseBanCall;
    public GameObject? CoolRoot;
    public Text? CoolTimeText;
    [OptionalChild("the button never drives it")]
    public Image? CoolPro;
    public GameObject? DescRoot;
    public Text? SkillName, SkillDesc;

    /// <summary>
    /// The tenths last written to the text; int.MinValue matches no real time, so the next call
    /// writes.
    /// </summary>
    int shownTenths = int.MinValue;
    bool wired;

    protected override void Start()
    {
        _RectTrans = Transform as RectTransform;
        if (_Button == null || wired) return;
        wired = true;
        _Button.m_OnPressBegin.AddListener(PressBegin);
        _Button.m_OnPressEnd.AddListener(PressEnd);
        _Button.m_OnClick.AddListener(OnItemClick);
    }

    public void SetInfo(FightItemData ItemData)
    {
        _ItemData = ItemData;
        if (ItemIcon != null)
        {
            ItemIcon.Sprite = ArtManager.Instance.GetFightItemIcon(ItemData.ItemType);
            ItemIcon.GameObject.SetActive(true);
        }
        ItemData.RemainTime = 0;
        if (SkillName != null) SkillName.Content = ItemData.Name;
        if (SkillDesc != null) SkillDesc.Content = ItemData.Desc;
        ShowDesc(false);
        CoolRoot?.SetActive(false);
    }

    /// <summary>The wave is over: no hold, no bubble, no drag, the icon back home.</summary>
    public void EndUse()
    {
        ShowDescPress = false;
        ShowDesc(false);
        InPress = false;
        ResetIcon();
    }

    public void ShowDesc(bool show) => DescRoot?.SetActive(show);

    public void SetCoolTimeText()
    {
        if (_ItemData == null || CoolTimeText == null) return;
        // Compares whole tenths so the text is rebuilt only when they change: 2.34 s and 2.31 s
        // are both 23.
        int tenths = (int)MathF.Round(_ItemData.RemainTime * 10f);
        if (tenths == shownTenths) return;
        shownTenths = tenths;
        CoolTimeText.Content = _ItemData.RemainTime.ToString("f1", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The active state of CoolRoot is the cooldown flag itself, so hiding that object ends the
    /// cooldown.
    /// </summary>
    bool Cooling => CoolRoot is { ActiveSelf: true };

    public void PressBegin()
    {
        if (UseBanCall == null || !UseBanCall())
        {
            GameEntry.Instance?.ShowTips(Language.Instance.GetString("Config567").Replace("#", "\n"));
            return;
        }
        ShowDescPress = true;
        PressTime = 0f;
        DragPos = new Vector3(Input.MousePosition, 0);
        // A cooling item can still be held to read its description, but its icon cannot be
        // dragged.
        if (_ItemData != null && _ItemData.RangeType != FightItemRangeType.NoRange && !Cooling) InPress = true;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (Cooling && _ItemData != null)
        {
            _ItemData.RemainTime -= dt;
            SetCoolTimeText();
            if (_ItemData.RemainTime <= 0)
            {
                var t = Transform;
                t.ScaleTo(1.15f, 0.3f).OnComplete(() => t.ScaleTo(1f, 0.2f));
                // Clears the cooling state, so this branch and its bounce run once per cooldown.
                CoolRoot!.SetActive(false);
            }
        }
        if (ShowDescPress)
        {
            PressTime += dt;
            if (PressTime >= DescHoldSeconds) ShowDesc(true);
        }
        // Runs after the hold check, so a drag past half height hides the bubble which that check
        // shows again each frame.
        if (InPress) Drag();
    }

    void Drag()
    {
        if (_ItemData == null || _RectTrans == null || ItemIcon == null) return;
        var es = EventSystem.Current;
        DragPos = es != null && es.TouchCount > 0 ? new Vector3(es.GetTouch(0).Position, 0) : new Vector3(Input.MousePosition, 0);
        if (UiGeometry.ScreenPointToLocalPoint(_RectTrans, new Vector2(DragPos.X, DragPos.Y), out var local)) ImageTargetPosition = local;
        ItemIcon.Transform.LocalPosition = new Vector3(ImageTargetPosition, 0);
        // With the default height this is 1 at home, 0.5 at y 150 and 0 at y 300; below home it
        // passes 1, hence the later clamp.
        float a = (EffectYValue - ImageTargetPosition.Y) / EffectYValue;
        if (a < 0.5f) ShowDesc(false);
        a = Math.Clamp(a, 0f, 1f);
        ItemIcon.Transform.LocalScale = new Vector3(a, a, a);
        // The clamp makes a exactly 0 from the firing height up, so the flag tells the receiver
        // that a release now would fire.
        DragCall?.Invoke(_ItemData, DragPos, a == 0f);
    }

    public void PressEnd()
    {
        ShowDescPress = false;
        ShowDesc(false);
        if (_ItemData == null || _ItemData.RangeType == FightItemRangeType.NoRange) return;
        bool wasDragging = InPress;
        InPress = false;
        // Reads the position Drag left on the icon, so the reset must come after it.
        if (wasDragging && ItemIcon != null && ItemIcon.Transform.LocalPosition.Y >= EffectYValue) CheckUse();
        ResetIcon();
    }

    /// <summary>Items used without aiming fire on a click; the gate is not asked on this path.</summary>
    public void OnItemClick()
    {
        if (_ItemData == null || _ItemData.RangeType != FightItemRangeType.NoRange || Cooling) return;
        CheckUse();
    }

    public void CheckUse()
    {
        // A use that UseCall turns down starts no cooldown, so the item stays ready.
        if (Cooling || _ItemData == null || UseCall == null) return;
        if (!UseCall(_ItemData)) return;
        _ItemData.RemainTime = _ItemData.CoolTime;
        shownTenths = int.MinValue;
        SetCoolTimeText();
        CoolRoot?.SetActive(true);
    }

    void ResetIcon()
    {
        if (ItemIcon == null) return;
        ItemIcon.Transform.LocalPosition = Vector3.Zero;
        ItemIcon.Transform.LocalScale = Vector3.One;
    }
}
