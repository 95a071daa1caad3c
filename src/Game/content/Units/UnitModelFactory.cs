using System.Numerics;
using Engine.Animation;
using Engine.Runtime;
using Game.Battle.Units;

namespace Game.Content.Units;

/// <summary>
/// Builds the model of one soldier type or hero from its look: a ring on the ground and the body of its build
/// (figure, rider, centaur, beast, floater, cart or tower) on a small rig of bones, with the clips for that rig.
/// Every model of the type shares one set of clips. Heroes stand larger, with a gold halo inside their ring.
/// </summary>
public sealed class UnitModelFactory
{
    /// <summary>How much larger a hero stands than a soldier of the same look.</summary>
    public const float HeroScale = 1.5f;

    static readonly Color Halo = new(1.3f, 1.05f, 0.4f);

    AnimationSet? clips;

    public UnitModelFactory(UnitModelShape shape) => Shape = shape;

    public UnitModelShape Shape { get; }

    public GameObject Build()
    {
        var look = Shape.Look;
        var root = new GameObject("Model");
        var kit = new UnitRigKit(Shape, root);
        var ring = kit.Bone("Ring", root.Transform, new Vector3(0, 0.012f, 0));
        float radius = RingRadius(look);
        kit.Team(ring, "ring", UnitMeshes.Ring, Vector3.Zero, new Vector3(radius, 1f, radius));
        if (Shape.IsHero) kit.Part(ring, "Halo", UnitMeshes.Ring, new Vector3(0, 0.002f, 0), new Vector3(radius * 0.7f, 1f, radius * 0.7f), Halo);
        var body = kit.Bone("Body", root.Transform, Vector3.Zero);
        switch (look.Body)
        {
            case UnitBody.Rider: UnitCreatures.Rider(kit, body); break;
            case UnitBody.Centaur: UnitCreatures.Centaur(kit, body); break;
            case UnitBody.Beast: UnitCreatures.Beast(kit, body); break;
            case UnitBody.Floater: UnitFigure.Floater(kit, body); break;
            case UnitBody.Cart: UnitMachines.Cart(kit, body); break;
            case UnitBody.Tower: UnitMachines.Tower(kit, body); break;
            default: UnitFigure.Biped(kit, body); break;
        }
        root.Transform.LocalScale = Vector3.One * look.Size * (Shape.IsHero ? HeroScale : 1f);
        clips ??= UnitClips.Build(kit);
        var bones = new Transform[clips.Bones.Count];
        for (int i = 0; i < bones.Length; i++) bones[i] = kit[clips.Bones[i]];
        root.AddComponent<RigAnimator>().Bind(clips, bones);
        root.AddComponent<UnitAnimator>();
        return root;
    }

    /// <summary>The ground ring reaches past the body's outline, so a unit's side shows in a clump.</summary>
    static float RingRadius(in UnitLook look) => look.Body switch
    {
        UnitBody.Rider or UnitBody.Centaur or UnitBody.Beast => look.Creature == UnitCreature.Mammoth ? 0.62f : 0.5f,
        UnitBody.Cart => 0.52f,
        UnitBody.Tower => 0.42f,
        _ => 0.36f * (1f + (look.Bulk - 1f) * 0.7f),
    };
}
