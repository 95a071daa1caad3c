using Game.Core;

namespace Game.Services.Analytics;

/// <summary>The fight flags the game entry keeps for the battle, as the analytics read them.</summary>
public interface IFightProgress
{
    static readonly Port<IFightProgress> Port = new();

    bool InFight { get; }
    int CurWave { get; }
}
