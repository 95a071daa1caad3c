namespace Game.Data.Boxes;

/// <summary>The window that shows one gained card, opened by class name.</summary>
public interface IGetCardWindow
{
    void SetInfos(int CardId, bool IsHero, int num);
}
