/*
 * Registers four button templates under fixed resource paths, handing each over as a delegate.
 * ShellTemplates.Register calls Register along with the dialogs' registration. One generic builder
 * serves all four, which differ just in name, component class, BtnType and colour.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Core.UI;
using Game.Shell;

namespace Game.Content.UI;

/// <summary>The animated button types as templates: still, breathing, skeletal-animated and hold-to-repeat.</summary>
public static class ButtonTemplates
{
    public const string Static = "UI/Common/ButtonStatic";
    public const string Breathe = "UI/Common/ButtonBreathe";
    public const string Anim = "UI/Common/ButtonAnim";
    public const string Pro = "UI/Common/ButtonPro";

    static readonly Vector2 Size = new(220, 88);

    public static void Register()
    {
        Resources.RegisterTemplate(Static, () => Build<ButtonAnimation>("ButtonStatic", BtnType.STATIC, UiKit.ButtonBlue));
        Resources.RegisterTemplate(Breathe, () => Build<ButtonAnimation>("ButtonBreathe", BtnType.BREATHE, UiKit.ButtonOrange));
        Resources.RegisterTemplate(Anim, () => Build<ButtonAnimation>("ButtonAnim", BtnType.ANIM, UiKit.ButtonGreen));
        // Shares BtnType.STATIC with the still button; what sets it apart is the component class,
        // ButtonAnimationPro.
        Resources.RegisterTemplate(Pro, () => Build<ButtonAnimationPro>("ButtonPro", BtnType.STATIC, UiKit.ButtonBlue));
    }

    static GameObject Build<T>(string name, BtnType type, Color color) where T : ButtonAnimation, new()
    {
        var hit = UiFactory.Create<Image>(name);
        // Switched off before the component is added, so the button is attached and dressed while
        // its object is inactive.
        hit.GameObject.SetActive(false);
        UiKit.Place(hit, Size, Vector2.Zero);
        // The root image stays transparent; the visible colour goes to Dress below.
        hit.Color = Color.Clear;
        var button = hit.GameObject.AddComponent<T>();
        UiKit.Dress(button, "", type, color);
        return UiKit.Finish(button);
    }
}
