using System.Globalization;
using Engine.Runtime;
using Engine.UI;

namespace Game.Screens.Collection;

/// <summary>The copies bar of the detail panels: copies held against the copies the next star needs.</summary>
public static class CopiesBar
{
    /// <summary>Fills text, bar and the full marker; true when the copies are enough for the next star.</summary>
    public static bool Fill(Text text, Image bar, GameObject max, int num, int need)
    {
        text.Content = num.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture);
        bar.FillAmount = need > 0 ? num / (float)need : 0f;
        bool enough = num >= need;
        max.SetActive(enough);
        return enough;
    }
}
