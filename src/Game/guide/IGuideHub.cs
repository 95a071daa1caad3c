using Game.Battle;
using Game.Core;

namespace Game.Guide;

/// <summary>The hub scene as the guide drives it: the line-up's ready mode and its slots.</summary>
public interface IGuideHub
{
    static readonly Port<IGuideHub> Port = new();

    void EnterReadyMode(bool enter);

    TeamBottom? GetBottom(int index);
}
