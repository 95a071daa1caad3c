using System.Numerics;
using Engine.Runtime;

namespace Engine.Tests.Runtime;

public sealed class ModelPortraitTests
{
    /// <summary>
    /// A portrait lives as long as its card's sprite, and a page holds dozens: each keeps the few meshes of its one
    /// model, not a frame's room for a battle (which made every portrait hold over 3 MB).
    /// </summary>
    [Fact]
    public void A_portrait_holds_its_models_meshes_and_no_more_than_they_need()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var model = new GameObject("model");
        for (int i = 0; i < 12; i++)
        {
            var part = new GameObject("part" + i).AddComponent<MeshRenderer>();
            part.Transform.SetParent(model.Transform, worldPositionStays: false);
            part.Transform.LocalPosition = new Vector3(0, i * 0.1f, 0);
        }

        Sprite? sprite = null;
        long bytes = TestSupport.Allocations.Least(() => sprite = ModelPortrait.Capture("Portrait/test", model, 256, Color.White), runs: 3);

        Assert.Equal(12, sprite!.Portrait!.Meshes.Count);
        Assert.True(bytes < 64 * 1024, $"a portrait of 12 parts took {bytes} bytes");
    }
}
