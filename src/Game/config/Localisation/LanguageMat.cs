using Engine.Runtime;
using Game.Core.Art;

namespace Game.Config.Localisation;

/// <summary>Puts the texture of the current language on a material when its object starts.</summary>
public sealed class LanguageMat : Behaviour
{
    public Material? Mat;
    public Sprite? Ch_Sprite;
    public Sprite? En_Sprite;

    protected override void Start()
    {
        Logger.Debug("sgsgfff");
        if (Mat != null) Mat.Texture = Language.Instance.IsEnglish ? En_Sprite : Ch_Sprite;
        Mat = null;
        Ch_Sprite = null;
        En_Sprite = null;
    }
}
