namespace Game.Core.UI;

/// <summary>The floating toast as the layers under the game entry ask for it.</summary>
public interface ITipsView
{
    static readonly Port<ITipsView> Port = new();

    void ShowTips(string text);
}
