using System.Globalization;
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Data.Profile;

namespace Game.Screens.Hub.Arena;

/// <summary>The tier badge: its look says whether the player is inside the ladder's top, its text the tier.</summary>
public sealed class PeakedLevelItem : Behaviour
{
    public Image Icon = null!;
    public Sprite[] IconsSprite = Array.Empty<Sprite>();
    public Text LowText = null!;
    public Text HighText = null!;
    public int HighNum = 50;

    protected override void OnEnable() => ResetTexts();

    protected override void OnDisable() => ResetTexts();

    void ResetTexts()
    {
        foreach (var text in new[] { LowText, HighText })
        {
            if (text == null) continue;
            text.Color = Engine.Runtime.Color.White;
            text.Transform.LocalScale = Vector3.One;
            ((RectTransform)text.Transform).AnchoredPosition = new Vector2(0, 33);
        }
    }

    /// <summary>The look follows the player's own rank whatever tier is shown.</summary>
    public void SetInfo(int num)
    {
        bool top = UserData.Instance.PlayerArenaData.Rank <= HighNum;
        if (IconsSprite.Length >= 2) Icon.Sprite = IconsSprite[top ? 1 : 0];
        var shown = top ? HighText : LowText;
        shown.Content = num.ToString(CultureInfo.InvariantCulture);
        HighText.GameObject.SetActive(top);
        LowText.GameObject.SetActive(!top);
    }
}
