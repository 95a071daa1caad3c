using System.Collections.Concurrent;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Abilities;
using Game.Config;
using Game.Shell;

namespace Game.Battle.Hud;

/// <summary>
/// One hero skill on the HUD: its icon, its cooldown (which runs only while the overlay shows, in game time) and a
/// click that fires it, or one tip saying why not.
/// </summary>
public sealed class SkillItem : Behaviour
{
    public BaseHeroSkill? _Skill;
    public Image? SkillIcon;
    public GameObject? CoolRoot;
    public Text? CoolTimeText;
    [OptionalChild("the button never drives it")]
    public Image? CoolPro;
    public Func<bool>? UseBanCall;
    public Func<BaseHeroSkill, bool>? UseCall;
    public ButtonAnimationPro? _Button;
    public HeroSkillRangeType rangetType;
    [OptionalChild("its own rectangle, taken when it wakes")]
    public RectTransform? _RectTrans;
    public bool InPress;

    int shownTenths = int.MinValue;
    Action? click, shrinkBack;

    protected override void Start()
    {
        _RectTrans = Transform as RectTransform;
        if (_Button != null && click == null)
        {
            click = OnItemClick;
            _Button.m_OnClick.AddListener(click);
        }
    }

    public void SetSkill(BaseHeroSkill Skill)
    {
        _Skill = Skill;
        if (SkillIcon != null) SkillIcon.Sprite = Skill.SkillIcon();
        CoolRoot?.SetActive(Skill.LeftCoolTime > 0);
        shownTenths = int.MinValue;
        SetCoolTimeText();
        rangetType = Skill.GetRangeType();
    }

    /// <summary>Seconds left with one decimal, written when the shown tenth changes.</summary>
    public void SetCoolTimeText()
    {
        if (_Skill == null || CoolTimeText == null) return;
        int tenths = (int)MathF.Round(_Skill.LeftCoolTime * 10f);
        if (tenths == shownTenths) return;
        shownTenths = tenths;
        CoolTimeText.Content = tenthsTexts.GetOrAdd(tenths, static t => (t / 10f).ToString("f1", System.Globalization.CultureInfo.InvariantCulture));
    }

    // made once per value, as the cooldowns are few, so a countdown shown again writes no new text
    [ProcessWide("texts of numbers, the same for every engine; read and written from any thread")]
    static readonly ConcurrentDictionary<int, string> tenthsTexts = new();

    public void SetBuffCountDownBuff(float ratio) => _Skill?.SetCountDownRatio(ratio);

    public void Reset()
    {
        InPress = false;
        if (SkillIcon != null)
        {
            SkillIcon.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            SkillIcon.Transform.LocalScale = System.Numerics.Vector3.One;
        }
    }

    protected override void Update()
    {
        if (_Skill == null || CoolRoot is not { ActiveSelf: true }) return;
        _Skill.OnTrick(Time.DeltaTime);
        SetCoolTimeText();
        if (_Skill.LeftCoolTime > 0) return;
        // a method, not a closure over the transform: that would be made on every frame of the countdown
        Transform.ScaleTo(1.15f, 0.3f).OnComplete(shrinkBack ??= ShrinkBack);
        CoolRoot.SetActive(false);
    }

    void ShrinkBack() => Transform.ScaleTo(1f, 0.2f);

    public void OnItemClick() => DeploySkill();

    /// <summary>Fires the skill when the gate, the cooldown and the owner allow; else the first refusal's tip.</summary>
    public bool DeploySkill()
    {
        if (_Skill == null) return false;
        string? refusal =
            UseBanCall == null || !UseBanCall() ? "Config488"
            : _Skill.LeftCoolTime > 0 ? "Config489"
            : _Skill.CheckIsDeath() ? "Config490"
            : !_Skill.DeploySkill() ? "Config491"
            : null;
        if (refusal != null)
        {
            GameEntry.Instance?.ShowTips(Language.Instance.GetString(refusal).Replace("#", "\n"));
            return false;
        }
        UseCall?.Invoke(_Skill);
        CoolRoot?.SetActive(true);
        SetCoolTimeText();
        return true;
    }
}
