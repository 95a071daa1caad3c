using Engine.UI;
using Game.Data.CountDowns;

namespace Game.Screens.Collection;

/// <summary>Writes a countdown's time left into a text once per second, so a running countdown makes one new text a second.</summary>
public sealed class CountDownLabel
{
    CountDown? shown;
    long shownAt = long.MinValue;

    public void Show(Text text, CountDown countDown, bool hours = false)
    {
        long now = countDown.GetTimeStamp(true);
        if (ReferenceEquals(countDown, shown) && now == shownAt) return;
        shown = countDown;
        shownAt = now;
        text.Content = hours ? countDown.GetCurrentTimeHMS() : countDown.GetCurrentTimeMS();
    }
}
