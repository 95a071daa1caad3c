/*
 * Checks how StarsContent turns a star count into lit stars, grey stars and a sprite tier, on a
 * row built by hand with five images of each kind.
 */
using Engine.Runtime;
using Game.Tests.Host;
using Engine.UI;
using Game.Core.Art;
using Game.Core.UI;

namespace Game.Tests.Shell;

public sealed class StarsContentTests
{
    /// <summary>
    /// Above zero, tier = (num - 1) / 5 and lit = num - 5 * tier: 10 still fills tier 1, while 13
    /// gives tier 2 with 3 lit.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1)]
    [InlineData(1, 1, 0)]
    [InlineData(5, 5, 0)]
    [InlineData(6, 1, 1)]
    [InlineData(10, 5, 1)]
    [InlineData(13, 3, 2)]
    public void Stars_light_in_tiers_of_five(int num, int lit, int tier)
    {
        using var engine = new HostBuilder().StartEngine();
        var row = UiFactory.Create<StarsContent>("Stars");
        row.Stars = Enumerable.Range(0, 5).Select(i => UiFactory.Create<Image>("S" + i, row.Transform)).ToArray();
        row.GreyStars = Enumerable.Range(0, 5).Select(i => UiFactory.Create<Image>("G" + i, row.Transform)).ToArray();
        row.SetStars(num);
        Assert.Equal(lit, row.Stars.Count(s => s.GameObject.ActiveSelf));
        Assert.Equal(5 - lit, row.GreyStars.Count(s => s.GameObject.ActiveSelf));
        // Tier -1 marks the zero row, where the active counts alone are checked.
        if (tier >= 0)
        {
            Assert.All(row.Stars, s => Assert.Same(ArtManager.Instance.GetStars(tier), s.Sprite));
            Assert.All(row.GreyStars, s => Assert.Same(ArtManager.Instance.GetGreyStars(tier), s.Sprite));
        }
    }
}
