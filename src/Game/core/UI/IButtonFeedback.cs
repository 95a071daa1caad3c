namespace Game.Core.UI;

/// <summary>What the animated buttons share through the game entry: the one press lock and the light vibration of a click.</summary>
public interface IButtonFeedback
{
    static readonly Port<IButtonFeedback> Port = new();

    bool isButtonDown { get; set; }

    void LightVibrate();
}
