namespace Game.Core.UI;

/// <summary>A plain confirm dialog opened by this class name.</summary>
public sealed class TipsConfirmGreyWindow : PlainConfirmWindow
{
}
