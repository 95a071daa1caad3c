using Engine.Runtime;
using Engine.UI;
using Game.Core.Art;

namespace Game.Core.UI;

/// <summary>A row of advancement stars: five places, lit in tiers of five.</summary>
public sealed class StarsContent : Behaviour
{
    public Image[] Stars = Array.Empty<Image>();
    public Image[] GreyStars = Array.Empty<Image>();

    /// <summary>1 to 5 light that many stars of tier 0, 6 to 10 light 1 to 5 of tier 1, and so on; 0 shows only grey.</summary>
    public void SetStars(int num)
    {
        if (num == 0)
        {
            foreach (var s in Stars) s.GameObject.SetActive(false);
            foreach (var g in GreyStars) g.GameObject.SetActive(true);
            return;
        }
        int tier = (num - 1) / 5;
        int lit = num - 5 * tier;
        var art = ArtManager.Instance;
        for (int i = 0; i < Stars.Length; i++)
        {
            Stars[i].GameObject.SetActive(i < lit);
            if (i < GreyStars.Length) GreyStars[i].GameObject.SetActive(!Stars[i].GameObject.ActiveSelf);
            Stars[i].Sprite = art.GetStars(tier);
            if (i < GreyStars.Length) GreyStars[i].Sprite = art.GetGreyStars(tier);
        }
    }
}
