using Engine.Runtime;

namespace Game.Core.UI;

/// <summary>
/// Builds its scene's waiting parts one a frame from the frame after the scene's first, when the game asks for it
/// (<see cref="BuiltOnNeed.BuildWhenIdle"/>): the scene shows sooner, and a part is ready before it is first shown.
/// </summary>
public sealed class IdleBuilds : Behaviour
{
    bool firstFrameDrawn;

    protected override void Update()
    {
        if (!BuiltOnNeed.BuildWhenIdle) Enabled = false;
        else if (!firstFrameDrawn) firstFrameDrawn = true;
        else if (!BuiltOnNeed.BuildNext()) Enabled = false;
    }
}
