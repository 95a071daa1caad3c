/*
 * Moves the scrollbar to a page's value and keeps the highlight in step through
 * PageController.SetSliderBar. OnButtonClick either jumps there or leaves the glide to Update;
 * releasing the scrollbar snaps to the nearest page, selects it and lets Update finish.
 */
using Engine.Runtime;
using Engine.UI;

namespace Game.Screens.Hub;

/// <summary>Glides the page bar's scrollbar, and with it the highlight, to the selected page; sits on the scrollbar.</summary>
public class SliderController : Behaviour, IPointerUpHandler
{
    public const float SMOOTH_TIME = 0.1f;

    public Scrollbar m_Scrollbar = null!;
    public float mTargetValue;
    public bool mNeedMove;
    public float mMoveSpeed;
    public int MaxPage = 5;

    public void OnButtonClick(int value, bool showAnim)
    {
        // The value counts from 1, so 1 to 5 map to 0, 0.25, 0.5, 0.75 and 1.
        mTargetValue = (value - 1) / (float)(MaxPage - 1);
        if (showAnim)
        {
            mNeedMove = true;
            return;
        }
        // This setter raises no change event, so the highlight has to be moved explicitly.
        m_Scrollbar.SetValueWithoutNotify(mTargetValue);
        PageController.Instance?.SetSliderBar(mTargetValue);
    }

    protected override void Update()
    {
        if (!mNeedMove) return;
        float value = m_Scrollbar.Value;
        // Damping only approaches the target, so the last hundredth is closed in one step and the
        // glide ends.
        if (MathF.Abs(value - mTargetValue) < 0.01f)
        {
            m_Scrollbar.SetValueWithoutNotify(mTargetValue);
            mNeedMove = false;
        }
        else m_Scrollbar.SetValueWithoutNotify(SmoothDamp(value, mTargetValue, ref mMoveSpeed, SMOOTH_TIME, Time.DeltaTime));
        PageController.Instance?.SetSliderBar(m_Scrollbar.Value);
    }

    /// <summary>The page nearest to a released scrollbar value, among the bar's five.</summary>
    public static int SnapPage(float value, int maxPage) =>
        (int)MathF.Floor(Math.Clamp(value, 0f, 1f) * (maxPage - 1) + 0.5f);

    public void OnPointerUp()
    {
        // A release at 0.6 gives floor(0.6 * 4 + 0.5) = 2, so the target becomes 0.5.
        int page = SnapPage(m_Scrollbar.Value, MaxPage);
        mTargetValue = page / (float)(MaxPage - 1);
        PageController.Instance?.SelectPage(page, true, null);
        // Needed when the release lands on the current page: SelectPage then returns without
        // moving the scrollbar, and Update glides it back.
        mNeedMove = true;
        mMoveSpeed = 0;
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData e) => OnPointerUp();

    public void OnPointerDown() { }

    public void OnBeginDrag() { }

    public void OnEndDrag() { }

    /// <summary>A critically damped step towards the target; <paramref name="velocity"/> carries over between frames.</summary>
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // True when the step passed the target in the direction of travel; the result is then
        // pinned to the target and the velocity becomes 0.
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = (result - target) / MathF.Max(deltaTime, 1e-6f);
        }
        return result;
    }
}
