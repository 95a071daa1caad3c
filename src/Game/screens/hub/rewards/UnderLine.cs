using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Game.Screens.Hub.Rewards;

/// <summary>Underlines the privacy-policy link: with a row of underscores (type 0) or a line image (type 1).</summary>
public sealed class UnderLine : Behaviour
{
    public const string LinkText0 = "《隐私协议》";
    public const string LinkText1 = "点击查看《隐私协议》";

    public GameObject URL = null!;
    public GameObject URL_UderLine = null!;
    public GameObject Line_Image = null!;
    public int Type;

    protected override void Awake() => SetURLUnderLine(Type);

    public void SetURLUnderLine(int type)
    {
        Logger.Info("设定隐私协议文本的下划线,方式：" + type);
        var link = URL.GetComponent<Text>();
        if (link == null) return;
        if (type == 1)
        {
            link.Content = LinkText1;
            var line = (RectTransform)Line_Image.Transform;
            line.SizeDelta = new Vector2(link.PreferredWidth, line.SizeDelta.Y);
        }
        else if (type == 0)
        {
            link.Content = LinkText0;
            var underscores = URL_UderLine.GetComponent<Text>();
            if (underscores == null) return;
            underscores.Content = "_";
            int n = Underscores(link.PreferredWidth, underscores.PreferredWidth);
            if (n >= 2) underscores.Content = new string('_', n);
        }
    }

    /// <summary>The underscores that span the link: the width ratio rounded half to even, at least one.</summary>
    public static int Underscores(float linkWidth, float underscoreWidth)
    {
        if (underscoreWidth <= 0) return 1;
        int n = (int)Math.Round(linkWidth / underscoreWidth, MidpointRounding.ToEven);
        return n >= 2 ? n : 1;
    }
}
