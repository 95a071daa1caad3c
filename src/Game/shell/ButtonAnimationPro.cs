/*
 * Adds hold-to-repeat to the animated button. _PointDown resets the hold, Update counts unscaled
 * time and fires m_OnPress, and InPress records that the hold has repeated, which OnPointerClick
 * reads to drop the click.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Core.UI;
using Game.Data.Profile;

namespace Game.Shell;

/// <summary>
/// An animated button that repeats while held: <see cref="m_OnPress"/> after <see cref="PressDelayTime"/>, then
/// every <see cref="PressDuration"/>; a press that repeated does not click.
/// </summary>
public sealed class ButtonAnimationPro : ButtonAnimation
{
    public UiEvent m_OnPressBegin = new();
    public UiEvent m_OnPress = new();
    public UiEvent m_OnPressEnd = new();
    public float PressDelayTime = 0.3f;
    public float PressDuration = 0.15f;
    public float NowPressTime;
    public bool InPress;

    public override bool _PointDown()
    {
        InPress = false;
        NowPressTime = 0f;
        bool taken = base._PointDown();
        if (taken) m_OnPressBegin.Invoke();
        return taken;
    }

    public override bool _PointUp()
    {
        bool taken = base._PointUp();
        if (taken) m_OnPressEnd.Invoke();
        return taken;
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        // InPress outlives the release and is reset by the next press. The base click is skipped
        // after a repeat, so the press lock is released here instead.
        if (!InPress)
        {
            base.OnPointerClick(eventData);
            return;
        }
        PressLock.Release();
        isCallBack = false;
    }

    /// <summary>Repeats only once the main tutorial is finished.</summary>
    protected override void Update()
    {
        // Until the tutorial is finished no time is counted, so a long hold still ends as a click.
        if (!isPointDown || !UserData.Instance.PassGuide()) return;
        NowPressTime += Time.UnscaledDeltaTime;
        if (!InPress)
        {
            if (NowPressTime <= PressDelayTime) return;
            m_OnPress.Invoke();
            InPress = true;
            NowPressTime = 0f;
            return;
        }
        if (btnstate == BtnState.Disabled)
        {
            InPress = false;
            EndPress();
            return;
        }
        if (NowPressTime <= PressDuration) return;
        m_OnPress.Invoke();
        // The overshoot is dropped: with 0.1 s frames and a 0.15 s duration, repeats come every
        // 0.2 s.
        NowPressTime = 0f;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        InPress = false;
        isPointDown = false;
    }
}
