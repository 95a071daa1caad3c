using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Data.Profile;

namespace Game.Screens.Hub.Rewards;

/// <summary>Renames the player on the arena ladder; a name holding a banned word is refused.</summary>
public sealed class SetNameWindow : UIWindowBase
{
    public const string BanWordResource = "BanWord";

    public InputField NameText = null!;
    public List<string> BanNames = new();

    public override void OnOpen()
    {
        LoadBanNames();
        NameText.Content = UserData.Instance.PlayerArenaData.Name ?? "";
    }

    public override void OnRefresh() { }

    public void SetRandomName() => NameText.Content = UserData.Instance.GetRandomName();

    public void OkBtnClick()
    {
        var name = NameText.Content;
        if (name.Length == 0)
        {
            HubText.TipKey("Config550");
            return;
        }
        foreach (var word in BanNames)
        {
            if (word.Length == 0) continue;
            if (name.Contains(word, StringComparison.Ordinal))
            {
                HubText.TipKey("Config549");
                return;
            }
        }
        // stored as typed: not trimmed
        UserData.Instance.SetArenaName(name);
        OnClickClose();
    }

    /// <summary>The "#"-separated words of the text resource, trimmed, in order; none when it is missing.</summary>
    void LoadBanNames()
    {
        BanNames.Clear();
        var text = Resources.LoadText(BanWordResource)?.Text;
        if (text == null)
        {
            Logger.Warning($"no text resource {BanWordResource}: no word is banned");
            return;
        }
        foreach (var piece in text.Split('#')) BanNames.Add(piece.Trim());
    }
}
