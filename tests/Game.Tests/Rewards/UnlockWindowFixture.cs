using Engine.Framework;
using Engine.Runtime;
using Game.Content.UI;
using Game.Data.Boxes;
using Game.Data.Soldiers;

namespace Game.Tests.Rewards;

/// <summary>
/// Stand-ins for the new-card and card windows, which other screens build: they note what they were shown. Made after
/// the game has booted, they take the place of the real templates for the rest of that game's scope.
/// </summary>
public sealed class UnlockWindowFixture
{
    public List<string> Shown { get; } = new();

    public UnlockWindowFixture()
    {
        Register<NewUnLockWindow>();
        Register<GetCardWindow>();
    }

    void Register<T>() where T : Recorder, new()
    {
        var name = typeof(T).Name;
        Resources.RegisterTemplate("UI/" + name + "/" + name, () =>
        {
            var window = UiKit.Window<T>(UIType.PopUp);
            window.Shown = Shown;
            return UiKit.Finish(window);
        });
    }

    abstract class Recorder : UIWindowBase
    {
        public List<string> Shown = null!;
    }

    sealed class NewUnLockWindow : Recorder, INewUnLockWindow
    {
        public void SetInfo(List<SoldierData> ListDatas, bool isHero, Action? CloseAction) =>
            Shown.Add($"new {string.Join(",", ListDatas.Select(d => d.ID))} hero={isHero}");
    }

    sealed class GetCardWindow : Recorder, IGetCardWindow
    {
        public void SetInfos(int CardId, bool IsHero, int num) => Shown.Add($"card {CardId} hero={IsHero} x{num}");
    }
}
