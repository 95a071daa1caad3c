using Engine.Runtime;
using Game.Services.Ads;

namespace Game.Content.Services;

/// <summary>Registers the windows of the ad gate.</summary>
public static class ServiceTemplates
{
    public static void Register() =>
        Resources.RegisterTemplate("UI/" + nameof(AdRewardWindow) + "/" + nameof(AdRewardWindow), AdRewardWindowTemplate.Build);
}
