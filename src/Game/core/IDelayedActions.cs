namespace Game.Core;

/// <summary>The game entry's delayed actions as the layers under it ask for them.</summary>
public interface IDelayedActions
{
    static readonly Port<IDelayedActions> Port = new();

    void DoDelay(Action action, float time);
}
