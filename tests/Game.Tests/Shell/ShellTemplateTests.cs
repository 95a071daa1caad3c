/*
 * Opens the shell's windows in a running ShellStage and checks what UIManager hands back. Each
 * window is opened by its type name, found at its path under the pop-up layer, searched for the
 * children listed in the table, then stepped to see that no error is logged. The second test reads
 * the persistent window root and the layers under its camera. Each test makes its own stage before
 * touching the static UIManager.
 */
using Engine.Framework;
using Engine.Runtime;
using Game.Core.UI;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class ShellTemplateTests
{
    /// <summary>
    /// Child paths are relative to the window's own transform. nameof keeps the opened name and the
    /// expected path in step with the class name.
    /// </summary>
    public static TheoryData<string, string[]> Windows => new()
    {
        { nameof(TipsConfirmWindow), new[] { "Bg/Tips", "Bg/Title", "Bg/CountDownText", "Bg/VideoBtn", "Bg/DiamondBtn/Face/CostText", "Bg/CancelBtn" } },
        { nameof(TipsConfirmGreyWindow), new[] { "Bg/Tips", "Bg/ConfirmBtn", "Bg/CancelBtn" } },
        { nameof(TipsConfirmExternWindow), new[] { "Bg/Tips", "Bg/ConfirmBtn", "Bg/CancelBtn" } },
        { nameof(TipsWindow), new[] { "Bg/TipsText", "Bg/TitleText", "Bg/FightBtn" } },
        { nameof(TotalTipsWindow), new[] { "Toast/img", "Toast/txt" } },
        { nameof(LoadingWindow), new[] { "LoadingText" } },
        { nameof(MarkWindow), new[] { "Bg/MarkBtn", "Bg/CloseBtn" } },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Each_window_opens_on_the_pop_up_layer_with_the_children_it_reads(string name, string[] children)
    {
        using var stage = new ShellStage();
        var window = UIManager.OpenUIWindow(name);
        Assert.NotNull(window);
        Assert.Equal(UIType.PopUp, window!.m_UIType);
        Assert.Equal("UIManager/UICamera/PopUp/" + name, window.Transform.Path);
        foreach (var child in children) Assert.NotNull(window.Transform.Find(child));
        // Two frames run first, so errors from the window's first updates count as well as those
        // from opening it.
        stage.Step(2);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void The_window_root_is_kept_across_scenes_with_its_five_layers_in_drawing_order()
    {
        using var stage = new ShellStage();
        var root = UIManager.Root;
        Assert.Equal(root.Scene, SceneManager.PersistentScene);
        var camera = root.Transform.Find("UICamera")!;
        Assert.Equal(new[] { "GameUI", "Fixed", "Normal", "TopBar", "PopUp" }, camera.Children.Select(c => c.GameObject.Name));
    }
}
