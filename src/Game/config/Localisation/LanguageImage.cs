using Engine.Runtime;
using Engine.UI;

namespace Game.Config.Localisation;

/// <summary>Shows the sprite of the current language on the image of its object, at the sprite's own size.</summary>
public sealed class LanguageImage : Behaviour
{
    public Sprite? Ch_Sprite;
    public Sprite? En_Sprite;

    protected override void Start()
    {
        var image = GetComponent<Image>();
        if (image != null)
        {
            image.Sprite = Language.Instance.IsEnglish ? En_Sprite : Ch_Sprite;
            image.SetNativeSize();
        }
        Ch_Sprite = null;
        En_Sprite = null;
    }
}
