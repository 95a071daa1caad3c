using Engine.Framework;

namespace Game.Battle.Units;

/// <summary>The battle's 2D sound effects: played at once at full volume scale.</summary>
public static class UnitSounds
{
    public static void Play(string? name)
    {
        if (!string.IsNullOrEmpty(name)) AudioPlayManager.PlaySFX2D(name, true, 1f);
    }
}
