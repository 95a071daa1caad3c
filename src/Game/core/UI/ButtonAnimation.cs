using System.Numerics;
using Engine.Animation;
using Engine.Framework;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;

namespace Game.Core.UI;

/// <summary>
/// The animated button nearly every button of the game carries: it shrinks while held, springs back when let
/// go and raises <see cref="m_OnClick"/> one release time later. Only one animated button can hold a press at a
/// time (the global press lock); a held or releasing button refuses a new press.
/// </summary>
public class ButtonAnimation : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    public const float scaleTime1 = 0.5f;
    public const float scaleTime2 = 0.7f;

    static readonly Vector3 PressedScale = new(0.9f, 0.9f, 1f);

    public BtnType btntype = BtnType.STATIC;
    public BtnState btnstate = BtnState.Nomal;
    [OptionalChild("only a breathing button glows")]
    public Image? glowImg;
    [OptionalChild("a button that is never disabled needs no overlay")]
    public Image? disableImg;
    [OptionalChild("only a button of the skeletal kind has a view to play")]
    public SkeletonAnimation? Animation;
    public SkeletonAnimationState? animationState;
    public string AnimationStaticName = "";
    public UiEvent m_OnClick = new();
    public bool isCallBack;
    public bool isPointDown;
    public bool isPointDownCheck;
    public float UpBtnTime = 0.1f;
    /// <summary>Said when a disabled button is pressed, so the press answers why nothing happens; none says nothing.</summary>
    public string? DisabledTip;

    EventHandle? scaleListener;
    Tween? pressTween;

    protected override void Awake()
    {
        scaleListener = ReceviceButtonScale;
        GlobalEvent.AddEvent(GameEventEnum.ButtonScale, scaleListener);
        SetType(btntype, "");
    }

    protected override void OnDestroy()
    {
        if (scaleListener != null) GlobalEvent.RemoveEvent(GameEventEnum.ButtonScale, scaleListener);
        PressLock.ReleaseIfHeldBy(this);
    }

    /// <summary>A held button whose object goes away ends its press: no release or click will reach it.</summary>
    protected override void OnDisable()
    {
        PressLock.ReleaseIfHeldBy(this);
        if (!isPointDown) return;
        pressTween?.Kill();
        isPointDown = false;
        isPointDownCheck = false;
        isCallBack = false;
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>A press that ended without its click (a drag took it over) lets the lock go.</summary>
    protected override void LateUpdate()
    {
        if (!isPointDown) PressLock.ReleaseIfHeldBy(this);
    }

    public void SetType(BtnType type, string animName)
    {
        if (Animation == null) return;
        animationState = Animation.AnimationState;
        AnimationStaticName = animName;
        if (type == btntype) return;
        btntype = type;
        if (type == BtnType.BREATHE)
        {
            UpBtnTime = 0.03f;
            Transform.ScaleTo(Vector3.One, 0.01f).SetIgnoreTimeScale();
            if (glowImg != null)
            {
                glowImg.GameObject.SetActive(true);
                glowImg.FadeTo(0f, 0.01f).SetIgnoreTimeScale();
            }
        }
        else
        {
            UpBtnTime = 0.045f;
            glowImg?.GameObject.SetActive(false);
        }
        if (AnimationStaticName.Length > 0) animationState.SetAnimation(0, AnimationStaticName, true);
        else if (type == BtnType.STATIC) animationState.SetAnimation(0, "stand", false);
    }

    public void ChangeStates(BtnState state)
    {
        btnstate = state;
        disableImg?.GameObject.SetActive(state == BtnState.Disabled);
    }

    public virtual void OnPointerDown(PointerEventData eventData) => _PointDown();

    /// <summary>Takes the press if the button is usable, free, and the lock is free.</summary>
    public virtual bool _PointDown()
    {
        if (btnstate == BtnState.Disabled)
        {
            isCallBack = false;
            return false;
        }
        if (isPointDown || isPointDownCheck) return false;
        if (PressLock.IsTaken)
        {
            isCallBack = false;
            return false;
        }
        PressLock.Take(this);
        isCallBack = true;
        isPointDown = true;
        isPointDownCheck = true;
        Tweens.Kill(Transform);
        pressTween = Transform.ScaleTo(PressedScale, 0.1f).SetIgnoreTimeScale();
        return true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => _PointUp();

    /// <summary>Lets the press go: springs back and, when the turn back ends, is free again.</summary>
    public virtual bool _PointUp()
    {
        if (btnstate == BtnState.Disabled)
        {
            if (isPointDown) EndPress();
            else isCallBack = false;
            return false;
        }
        isPointDown = false;
        // a quick tap lets go before the shrink has ended; the shrink must not finish after the spring back
        pressTween?.Kill();
        var back = Transform.ScaleTo(Vector3.One, UpBtnTime).SetIgnoreTimeScale();
        if (btntype == BtnType.BREATHE) back.OnComplete(ButtonPingpong);
        Transform.LocalRotateTo(Vector3.Zero, UpBtnTime).SetIgnoreTimeScale().OnComplete(() =>
        {
            isPointDown = false;
            isPointDownCheck = false;
        });
        return true;
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        if (btnstate == BtnState.Nomal) PressLock.Release();
        else isCallBack = false;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (btnstate == BtnState.Nomal)
        {
            AudioPlayManager.PlaySFX2D("button", true, 1f);
            if (isCallBack)
            {
                Transform.ScaleTo(Vector3.One, UpBtnTime).SetIgnoreTimeScale().OnComplete(() =>
                {
                    IButtonFeedback.Port.View?.LightVibrate();
                    m_OnClick.Invoke();
                });
            }
            PressLock.Release();
        }
        else if (btnstate == BtnState.Disabled && DisabledTip != null) ITipsView.Port.View?.ShowTips(DisabledTip);
        isCallBack = false;
    }

    /// <summary>One breath: the glow flares and fades, the button swells a little and settles just below its size.</summary>
    public void ButtonPingpong()
    {
        if (glowImg != null)
        {
            glowImg.FadeTo(1f, scaleTime1).SetIgnoreTimeScale().SetEase(Ease.InSine);
            glowImg.FadeTo(0f, scaleTime2).SetIgnoreTimeScale().SetEase(Ease.OutQuad).SetDelay(scaleTime1);
        }
        if (isPointDown || isPointDownCheck) return;
        Transform.ScaleTo(new Vector3(1.04f, 1.04f, 1f), scaleTime1).SetIgnoreTimeScale().SetEase(Ease.InSine);
        Transform.ScaleTo(new Vector3(0.97f, 0.97f, 1f), scaleTime2).SetIgnoreTimeScale().SetEase(Ease.OutQuad).SetDelay(scaleTime1);
    }

    public void ReceviceButtonScale(params object[] objs)
    {
        if (btntype != BtnType.BREATHE && btntype != BtnType.ANIM) return;
        if (glowImg != null && !glowImg.GameObject.ActiveSelf) glowImg.GameObject.SetActive(true);
        if (btnstate == BtnState.Nomal) ButtonPingpong();
    }

    /// <summary>Ends an accepted press without a click: flags cleared, lock released, scaled back.</summary>
    protected void EndPress()
    {
        isPointDown = false;
        isPointDownCheck = false;
        isCallBack = false;
        PressLock.Release();
        Transform.ScaleTo(Vector3.One, UpBtnTime).SetIgnoreTimeScale();
    }
}
